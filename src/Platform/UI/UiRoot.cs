namespace Driftisle.Platform;

/// <summary>
/// The root of a widget tree laid out on a virtual canvas <see cref="ManualHeight"/> units high;
/// the width follows the screen's aspect.
/// </summary>
public sealed class UiRoot : Component
{
    public int ManualHeight { get; set; } = 1080;

    /// <summary>Every active UI root, in scene order.</summary>
    public static IReadOnlyList<UiRoot> List => Engine.Require().FindObjectsOfType<UiRoot>(false);

    /// <summary>Screen pixels to UI units at the current screen height.</summary>
    public float PixelSizeAdjustment(float screenHeight) => screenHeight <= 0 ? 1f : ManualHeight / screenHeight;
}
