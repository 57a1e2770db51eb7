using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>The clip planes and clear flags of one camera mode.</summary>
public sealed class PlayerCameraModeSettings
{
    public PlayerCameraModeSettings(PlayerCameraMode mode, float splitDistance, float longDistanceFarPlane, CameraClearFlags mainClearFlags, CameraClearFlags longDistanceClearFlags)
    {
        Mode = mode;
        SplitDistance = splitDistance;
        LongDistanceFarPlane = longDistanceFarPlane;
        MainClearFlags = mainClearFlags;
        LongDistanceClearFlags = longDistanceClearFlags;
    }

    public PlayerCameraMode Mode { get; }

    /// <summary>The main camera's far plane and the long-distance camera's near plane.</summary>
    public float SplitDistance { get; set; }

    public float LongDistanceFarPlane { get; }

    public CameraClearFlags MainClearFlags { get; }

    public CameraClearFlags LongDistanceClearFlags { get; }

    // The platform has no "nothing" clear; keeping the earlier picture and clearing depth is the nearest.
    public static PlayerCameraModeSettings CreateNormal() => new(PlayerCameraMode.Normal, 500f, 2000f, CameraClearFlags.DepthOnly, CameraClearFlags.DepthOnly);

    public static PlayerCameraModeSettings CreateUnderwater() => new(PlayerCameraMode.Underwater, 20f, 50f, CameraClearFlags.SolidColor, CameraClearFlags.DepthOnly);
}
