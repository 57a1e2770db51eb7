using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;

/// <summary>
/// The local map of the current place. The world root binds it while a world runs, ticks it and rebuilds it for
/// each new place; its markers, camera and panel come with the maps.
/// </summary>
public sealed class GlobalMapView : Component
{
    public GlobalWorldController? World { get; private set; }

    public bool IsShown { get; private set; }

    public void Bind(GlobalWorldController world) => World = world;

    public void Unbind()
    {
        Hide();
        World = null;
    }

    /// <summary>Collects the current place's markers.</summary>
    public void Build()
    {
    }

    public void Tick(float deltaTime)
    {
    }

    public void Show() => IsShown = true;

    public void Hide() => IsShown = false;
}
