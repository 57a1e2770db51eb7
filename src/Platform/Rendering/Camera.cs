using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Draws the objects on its culling-mask layers from its transform; cameras draw in order of <see cref="Depth"/>.
/// Its picture is the screen: <see cref="PixelSize"/> follows the host's window through the input state.
/// </summary>
[Registered]
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Lower depths draw first.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    public bool Orthographic { get; set; }

    /// <summary>Half the picture's height in metres, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The first enabled camera tagged "MainCamera" of the running engine, the earliest enabled.</summary>
    public static Camera? Main
    {
        get
        {
            Engine? engine = Engine.Current;
            if (engine == null)
            {
                return null;
            }

            IReadOnlyList<Camera> cameras = engine.Registry.All<Camera>();
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].GameObject.CompareTag(MainCameraTag))
                {
                    return cameras[i];
                }
            }

            return null;
        }
    }

    /// <summary>Draws into this picture instead of the screen; none draws to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public Vector2 PixelSize => TargetTexture != null ? new Vector2(TargetTexture.Width, TargetTexture.Height) : GameObject.Engine.Input.ScreenSize;

    public int PixelWidth => (int)PixelSize.X;

    public int PixelHeight => (int)PixelSize.Y;

    public float Aspect => View.Aspect;

    /// <summary>The camera's projection as it stands now.</summary>
    public CameraView View => new(Transform.Position, Transform.Rotation, FieldOfView, NearClip, FarClip, PixelSize, Orthographic, OrthographicSize);

    public bool SeesLayer(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    public Vector3 WorldToScreenPoint(Vector3 world) => View.WorldToScreenPoint(world);

    public Vector3 WorldToViewportPoint(Vector3 world) => View.WorldToViewportPoint(world);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => View.ViewportToWorldPoint(viewport);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => View.ScreenToWorldPoint(screen);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => View.ScreenToViewportPoint(screen);

    public Ray ScreenPointToRay(Vector2 screen) => View.ScreenPointToRay(screen);

    public Ray ScreenPointToRay(Vector3 screen) => View.ScreenPointToRay(new Vector2(screen.X, screen.Y));

    public Ray ViewportPointToRay(Vector2 viewport) => View.ViewportPointToRay(viewport);

    protected internal override void OnEnable() => GameObject.Engine.Drawables.Cameras.Add(this);

    protected internal override void OnDisable() => GameObject.Engine.Drawables.Cameras.Remove(this);
}
