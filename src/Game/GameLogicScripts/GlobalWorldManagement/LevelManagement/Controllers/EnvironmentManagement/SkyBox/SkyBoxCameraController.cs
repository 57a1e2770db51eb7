using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.SkyBox;

/// <summary>The scene's sky-box camera: after every frame it takes the rotation of the transform it follows.</summary>
public sealed class SkyBoxCameraController : Component
{
    public Transform? Target { get; set; }

    public void Follow(Transform? target) => Target = target;

    protected override void LateUpdate()
    {
        if (Target != null)
        {
            Transform.Rotation = Target.Rotation;
        }
    }
}
