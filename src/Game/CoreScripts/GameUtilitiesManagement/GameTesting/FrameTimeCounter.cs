using System.Globalization;
using System.Numerics;
using System.Text;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameTesting;

/// <summary>
/// The frame time of testing builds at the top left of the screen: "16.7 ms (60 fps)", smoothed over about ten
/// frames. A release build switches it off as it wakes.
/// </summary>
public sealed class FrameTimeCounter : ImmediateGuiBehaviour
{
    public const float Smoothing = 0.1f;
    public const string Format = "{0:0.0} ms ({1:0.} fps)";

    private static readonly CompositeFormat TextFormat = CompositeFormat.Parse(Format);

    /// <summary>The smoothed frame time in seconds; 0 until the first frame.</summary>
    public float SmoothedFrameTime { get; private set; }

    public string Text => string.Format(CultureInfo.InvariantCulture, TextFormat, SmoothedFrameTime * 1000f, SmoothedFrameTime > 0f ? 1f / SmoothedFrameTime : 0f);

#if !DEBUG
    protected override void Awake() => Enabled = false;
#endif

    protected override void Update() => SmoothedFrameTime += (GameObject.Engine.Time.UnscaledDeltaTime - SmoothedFrameTime) * Smoothing;

    protected override void OnGui(OverlayDrawList overlay, Vector2 screenSize)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        int height = (int)screenSize.Y / 50;
        overlay.Text(Text, Vector2.Zero, height, Color.White);
    }
}
