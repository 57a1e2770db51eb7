namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>What the HUD shows while the crosshair rests on the object.</summary>
public interface IAimHintSource
{
    string GetAimHint();
}
