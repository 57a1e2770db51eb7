namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>A mesh zone meant for navigation areas; no spawn zone uses it yet.</summary>
public sealed class NavigationZoneApi : MeshZoneApi
{
    /// <summary>Kept for the scenes that set it; nothing reads it.</summary>
    public bool IsBaked { get; set; }
}
