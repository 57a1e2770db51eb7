using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.Utility;

/// <summary>A linear fog of its own for one camera (a map or an interior view), put back after the camera rendered
/// so the other cameras keep the scene's fog. The scene's fog mode is left linear afterwards.</summary>
public sealed class CameraFogLayer : Component, ICameraRenderListener
{
    private bool savedFog;
    private float savedStart;
    private float savedEnd;
    private Color savedColor;

    public Color FogColor { get; set; } = Color.White;

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 300f;

    public void OnPreRender(Camera camera)
    {
        RenderSettings fog = GameObject.Engine.Scenes.ActiveScene.Render;
        savedFog = fog.Fog;
        savedStart = fog.FogStartDistance;
        savedEnd = fog.FogEndDistance;
        savedColor = fog.FogColor;
        fog.Fog = Enabled;
        fog.FogStartDistance = FogStartDistance;
        fog.FogEndDistance = FogEndDistance;
        fog.FogColor = FogColor;
        fog.FogMode = FogMode.Linear;
    }

    public void OnPostRender(Camera camera)
    {
        RenderSettings fog = GameObject.Engine.Scenes.ActiveScene.Render;
        fog.Fog = savedFog;
        fog.FogStartDistance = savedStart;
        fog.FogEndDistance = savedEnd;
        fog.FogColor = savedColor;
    }
}
