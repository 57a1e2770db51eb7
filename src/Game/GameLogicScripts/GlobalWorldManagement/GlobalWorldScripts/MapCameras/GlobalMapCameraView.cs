using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.MapCameras;

/// <summary>
/// The local map's camera: it looks straight down on the island from a height within its bounds, with the top of the
/// picture to the north, and draws into the map panel's texture. Pinch (the wheel) changes the height, a drag moves
/// the map with the finger, a tap on empty ground asks for a marker and a tap on a map object taps that object.
/// </summary>
public sealed class GlobalMapCameraView : Component, IMapCameraView
{
    public const float FieldOfViewDegrees = 60f;

    // The wheel's pinch is small next to a real one; a notch should move the camera a visible step.
    private const float ZoomFactor = 4f;

    private Vector2? pendingTap;
    private long pendingTapFrame;

    public MapBounds3 MoveBounds { get; set; } = MapBounds3.Default;

    public Camera? MapCamera { get; private set; }

    public TouchInputCameraController? Input { get; private set; }

    /// <summary>The UI surface that shows the camera's picture; taps elsewhere on the UI are not map taps.</summary>
    public UiWidget? Surface { get; set; }

    public static Quaternion LookDown => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>Ground metres one screen pixel spans at the present height, so a drag keeps the ground under the finger.</summary>
    public float PixelsToUnits
    {
        get
        {
            float pixels = Surface != null && TryGetSurfaceRect(out Rect rect) ? rect.Height : GameObject.Engine.Input.ScreenSize.Y;
            return 2f * Transform.LocalPosition.Y * MathF.Tan(FieldOfViewDegrees * MathF.PI / 360f) / MathF.Max(1f, pixels);
        }
    }

    public void Init(RenderTexture target)
    {
        MapCamera = GetComponent<Camera>() ?? GameObject.AddComponent<Camera>();
        MapCamera.FieldOfView = FieldOfViewDegrees;
        MapCamera.FarClip = 2000f;
        MapCamera.Depth = -10f;
        MapCamera.ClearFlags = CameraClearFlags.SolidColor;
        MapCamera.BackgroundColor = new Color(0.16f, 0.36f, 0.5f);
        MapCamera.TargetTexture = target;
        Transform.Rotation = LookDown;
        Input = new TouchInputCameraController(this);
    }

    /// <summary>Over the point at the closest zoom, inside the bounds.</summary>
    public void CenterOn(Vector3 point) => Transform.LocalPosition = MoveBounds.Clamp(new Vector3(point.X, MoveBounds.Min.Y, point.Z));

    public void Zoom(float delta)
    {
        Transform.LocalPosition = MoveBounds.Clamp(Transform.LocalPosition + (Vector3.Transform(Vector3.UnitZ, Transform.LocalRotation) * (delta * PixelsToUnits * 0.5f * ZoomFactor)));
    }

    public void Pan(Vector2 delta)
    {
        float k = PixelsToUnits;
        Vector3 p = Transform.LocalPosition;
        Transform.LocalPosition = MoveBounds.Clamp(new Vector3(p.X - (delta.X * k), p.Y, p.Z - (delta.Y * k)));
    }

    public void LongPress(Vector2 screenPosition)
    {
    }

    /// <summary>
    /// A tap on a map object taps it; one on the bare map asks the map view for a marker there. Both happen in the next
    /// frame: a marker or a panel appearing under the finger before the UI has seen it lift would take the tap away.
    /// </summary>
    public void Tap(Vector2 screenPosition)
    {
        pendingTap = screenPosition;
        pendingTapFrame = GameObject.Engine.Time.FrameCount;
    }

    protected override void Update()
    {
        if (pendingTap is { } tap && pendingTapFrame < GameObject.Engine.Time.FrameCount)
        {
            pendingTap = null;
            TapNow(tap);
        }
    }

    private void TapNow(Vector2 screenPosition)
    {
        GameObject? hit = UiRenderSystem.For(GameObject.Engine).HitTest(screenPosition);
        if (hit == null)
        {
            return;
        }

        if (hit.GetComponentInParent<IMapTapTarget>() is { } target)
        {
            target.OnMapTap();
            return;
        }

        if (Surface != null && hit == Surface.GameObject)
        {
            Vector3 point = ScreenToMapPoint(screenPosition);
            EventBus.GetInstance().Post(new EventBusMessage(Topic.MapEvents, MapEventNames.CustomPlayerMarkerRequested, point));
        }
    }

    /// <summary>The ground point (height 0) under a screen point of the map surface.</summary>
    public Vector3 ScreenToMapPoint(Vector2 screen)
    {
        Vector2 viewport = ScreenToViewport(screen);
        Vector3 world = MapCamera!.ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, Transform.LocalPosition.Y));
        return new Vector3(world.X, 0f, world.Z);
    }

    /// <summary>Where a ground point shows on the surface, as fractions of its width and height from the bottom left.</summary>
    public Vector2 MapToViewport(Vector3 point)
    {
        Vector3 v = MapCamera!.WorldToViewportPoint(new Vector3(point.X, 0f, point.Z));
        return new Vector2(v.X, v.Y);
    }

    private Vector2 ScreenToViewport(Vector2 screen)
    {
        if (!TryGetSurfaceRect(out Rect rect) || rect.Width <= 0f || rect.Height <= 0f)
        {
            Vector2 size = GameObject.Engine.Input.ScreenSize;
            return screen / size;
        }

        // Hit rectangles run from the top left; screen points from the bottom left.
        float top = GameObject.Engine.Input.ScreenSize.Y - screen.Y;
        return new Vector2((screen.X - rect.X) / rect.Width, 1f - ((top - rect.Y) / rect.Height));
    }

    private bool TryGetSurfaceRect(out Rect rect)
    {
        rect = default;
        return Surface != null && UiRenderSystem.For(GameObject.Engine).TryGetHitRect(Surface.GameObject, out rect);
    }
}
