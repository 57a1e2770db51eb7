using Driftisle.Platform;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>A long-tappable child of a view part, raising through the part's
/// <see cref="LongTapInteractionViewComponent"/>.</summary>
public sealed class LongTapInteractionViewLink : Component, ILongTapInteractable
{
    public string LinkId { get; set; } = string.Empty;

    public LongTapInteractionViewComponent? _targetViewComponent { get; set; }

    public bool _useOnClickEnabled { get; set; }

    public bool IsLongTapAvailable() => _useOnClickEnabled;

    public void LongTapInteract(PlayerViewController player) => _targetViewComponent?.RaiseLongTap(player, LinkId);
}
