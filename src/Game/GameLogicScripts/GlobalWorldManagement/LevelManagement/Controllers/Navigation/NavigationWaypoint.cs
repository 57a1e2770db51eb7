using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;

/// <summary>A point in a scene that AI routines walk to; a creature marks it busy while it occupies it.</summary>
public sealed class NavigationWaypoint : Component
{
    private Transform? cachedTransform;

    /// <summary>The kind of waypoint, as the scene names it.</summary>
    public string Type { get; set; } = string.Empty;

    /// <summary>What the waypoint points at (a campfire to sit by, a view to watch).</summary>
    public Transform? TargetTransform { get; set; }

    public bool IsBusy { get; set; }

    public Transform GetTransform() => cachedTransform ??= Transform;
}
