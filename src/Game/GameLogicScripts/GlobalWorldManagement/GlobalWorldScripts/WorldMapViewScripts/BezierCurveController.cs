using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.WorldMapViewScripts;

/// <summary>One route of the world map between two places.</summary>
public sealed class BezierCurveController : Component
{
    public string PlaceA { get; set; } = string.Empty;

    public string PlaceB { get; set; } = string.Empty;

    public bool IsVisible { get; private set; }

    public void SetVisible(bool visible) => IsVisible = visible;
}
