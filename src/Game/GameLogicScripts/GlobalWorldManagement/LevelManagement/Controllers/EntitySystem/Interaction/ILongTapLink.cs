namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A long tap on an object that carries no long-tap interactable of its own.</summary>
public interface ILongTapLink
{
    void OnLongTap();
}
