using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.WorldMapViewScripts;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.MapCameras;

/// <summary>
/// The world map's view: a point over the archipelago and a height that sets how much of it the panel shows, as a
/// camera looking straight down with a 60° field would. Pinch zooms, a drag pans, a tap on an unlocked island other
/// than the player's own asks for travel there.
/// </summary>
public sealed class WorldMapCameraView : Component, IMapCameraView
{
    private static readonly float TanHalfFov = MathF.Tan(MathF.PI / 6f);

    public MapBounds3 MoveBounds { get; set; } = MapBounds3.Default;

    public TouchInputCameraController? Input { get; private set; }

    /// <summary>Width over height of the picture.</summary>
    public float Aspect { get; set; } = 16f / 9f;

    /// <summary>Pixels of the picture's height, for the drag to keep the map under the finger.</summary>
    public float PixelHeight { get; set; } = 720f;

    public float PixelsToUnits => 2f * Transform.LocalPosition.Y * TanHalfFov / MathF.Max(1f, PixelHeight);

    public void Init() => Input ??= new TouchInputCameraController(this);

    /// <summary>Over the point at the present height, inside the bounds.</summary>
    public void CenterOn(Vector3 point) => Transform.LocalPosition = MoveBounds.Clamp(new Vector3(point.X, Transform.LocalPosition.Y, point.Z));

    /// <summary>Where a map point shows, as fractions of the picture from the bottom left.</summary>
    public Vector2 MapToViewport(Vector3 point)
    {
        Vector3 p = Transform.LocalPosition;
        float halfHeight = MathF.Max(1e-3f, p.Y * TanHalfFov);
        return new Vector2(0.5f + ((point.X - p.X) / (2f * halfHeight * Aspect)), 0.5f + ((point.Z - p.Z) / (2f * halfHeight)));
    }

    /// <summary>UI units per map unit on a picture of that height in UI units.</summary>
    public float UiScale(float pictureHeight) => pictureHeight / (2f * MathF.Max(1e-3f, Transform.LocalPosition.Y * TanHalfFov));

    public void Zoom(float delta) =>
        Transform.LocalPosition = MoveBounds.Clamp(Transform.LocalPosition - new Vector3(0f, delta * PixelsToUnits * 2f, 0f));

    public void Pan(Vector2 delta)
    {
        float k = PixelsToUnits;
        Vector3 p = Transform.LocalPosition;
        Transform.LocalPosition = MoveBounds.Clamp(new Vector3(p.X - (delta.X * k), p.Y, p.Z - (delta.Y * k)));
    }

    public void LongPress(Vector2 screenPosition)
    {
    }

    public void Tap(Vector2 screenPosition)
    {
        GameObject? hit = UiRenderSystem.For(GameObject.Engine).HitTest(screenPosition);
        WorldMapPlaceView? island = hit?.GetComponentInParent<WorldMapPlaceView>();
        if (island?.Place != null && island.IsUnlocked())
        {
            GlobalWorldController.Instance?.OnMapPlaceSelected(island.Place);
        }
    }
}
