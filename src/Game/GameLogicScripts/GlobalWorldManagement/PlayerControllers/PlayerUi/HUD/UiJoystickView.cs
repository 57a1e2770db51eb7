using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>
/// The drawn move stick: its base appears where the finger went down and stays there; the thumb follows the finger
/// within 100 UI units of the base. It draws only; the joystick computes the input.
/// </summary>
public sealed class UiJoystickView : UiBaseWidgetView
{
    public const float Radius = 100f;
    public const float RadiusSquared = Radius * Radius;

    public Transform? ThumbSpriteTransform { get; set; }

    /// <summary>UI units per screen pixel.</summary>
    public static float Scale() => DisplayManager.Instance?.GetPixelSizeAdjustment() ?? 1f;

    /// <summary>A screen point (pixels from the bottom left) shows the stick there; none hides it.</summary>
    public void SetTouchPosition(Vector2? point)
    {
        if (point is not Vector2 p)
        {
            GameObject.SetActive(false);
            return;
        }

        if (ParentView != null && !ParentView.GameObject.ActiveInHierarchy)
        {
            return;
        }

        Vector2 screen = Engine.Require().Input.ScreenSize;
        Vector2 local = Scale() * new Vector2(p.X - (screen.X * 0.5f), p.Y - (screen.Y * 0.5f));
        if (GameObject.ActiveSelf)
        {
            Vector3 basePosition = Transform.LocalPosition;
            var thumb = new Vector2(local.X - basePosition.X, local.Y - basePosition.Y);
            if (thumb.LengthSquared() > RadiusSquared)
            {
                thumb = Vector2.Normalize(thumb) * Radius;
            }

            if (ThumbSpriteTransform != null)
            {
                ThumbSpriteTransform.LocalPosition = new Vector3(thumb, ThumbSpriteTransform.LocalPosition.Z);
            }

            return;
        }

        Transform.LocalPosition = new Vector3(local, 0f);
        if (ThumbSpriteTransform != null)
        {
            ThumbSpriteTransform.LocalPosition = Vector3.Zero;
        }

        GameObject.SetActive(true);
    }

    protected override void OnInitialized() => GameObject.SetActive(false);
}
