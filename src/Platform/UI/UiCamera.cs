namespace Driftisle.Platform;

/// <summary>The camera that draws and hit-tests a UI root's widgets.</summary>
public sealed class UiCamera : Component
{
    /// <summary>Raises events for the widgets under the pointer when on.</summary>
    public bool EventsEnabled { get; set; } = true;
}
