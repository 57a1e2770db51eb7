/*
 * Places the preview camera at start by blending two fixed positions according to the screen's
 * aspect ratio.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CharacterPreview;

/// <summary>Frames the preview character on any screen shape: closer on wide screens, further back on squarer ones.</summary>
public sealed class HumanoidCharacterVisualsCameraController : Component
{
    public static readonly Vector3 WidePosition = new(-0.02f, 1.89f, 6.11f);
    public static readonly Vector3 SquarePosition = new(0.55f, 2.33f, 7.92f);

    public static Vector3 PositionFor(float width, float height)
    {
        // Gives 0 at 16:9 or wider and 1 at 4:3 or squarer. For 1440 by 900 the ratio is 1.6, so
        // 0.178 / 0.444 gives 0.4.
        float t = Math.Clamp(((16f / 9f) - (width / height)) / ((16f / 9f) - (4f / 3f)), 0f, 1f);
        return Vector3.Lerp(WidePosition, SquarePosition, t);
    }

    public void FitToScreen()
    {
        Vector2 screen = GameObject.Engine.Input.ScreenSize;
        // Avoids dividing by a zero height; the camera then stays put.
        if (screen.Y > 0f)
        {
            Transform.LocalPosition = PositionFor(screen.X, screen.Y);
        }
    }

    protected override void Start() => FitToScreen();
}
