using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.ScreenEffects;

/// <summary>A full-screen blur overlay of the camera rig; it keeps its transform, renderer and material for the effects that drive it.</summary>
public sealed class BlurEffectController : Component
{
    public Transform? OverlayTransform { get; private set; }

    public MeshRenderer? Renderer { get; private set; }

    public Material? Material { get; private set; }

    public void Init()
    {
        OverlayTransform = Transform;
        Renderer = GetComponent<MeshRenderer>();
        Material = Renderer?.Material;
    }
}
