using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ScenePortalSystem;

/// <summary>Where a portal leads, from its template; nothing of it is saved.</summary>
public sealed class ScenePortalDataComponent : EntityDataComponent
{
    public LevelObjectPropertiesScenePortal? Properties { get; private set; }

    public override void InitFromTemplate() => Properties = Template?.GetProperty<LevelObjectPropertiesScenePortal>();

    public string GetPlaceName() => Properties?.PlaceName ?? string.Empty;

    public Vector3 GetArrivalPosition() => Properties?.ArrivalPosition ?? Vector3.Zero;

    /// <summary>Degrees about the vertical axis.</summary>
    public float GetArrivalYaw() => Properties?.ArrivalYaw ?? 0f;
}
