using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A long tap on an object without a long-tap interactable, passed to its entity with the level's player.</summary>
public sealed class LongTapInteractionEntityLink : Component, ILongTapLink, IEntityLink
{
    public EntityController? EntityController { get; set; }

    public EntityController? GetEntity() => EntityController;

    public void OnLongTap()
    {
        if (EntityController?.GetLogicComponent<LongTapInteractionLogicComponent>() is { } logic
            && LevelManager.Instance?.PlayerView is { } player)
        {
            logic.LongTapInteract(player);
        }
    }
}
