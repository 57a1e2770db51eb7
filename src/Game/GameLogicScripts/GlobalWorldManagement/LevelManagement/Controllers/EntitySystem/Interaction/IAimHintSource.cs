namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>What the HUD says about the object under the crosshair: world items, resource producers, loot.</summary>
public interface IAimHintSource
{
    /// <summary>Localised text; empty when there is nothing to show.</summary>
    string GetAimHint();
}
