namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>The marked parts of the "Player" object.</summary>
public enum PlayerPart
{
    CarryObjectPoint = 0,
    MainPlayerCamera = 1,
    LongDistancePlayerCamera = 2,
    SkyBoxCamera = 3,
    HandsCamera = 4,
    InHandWorldItemPoint = 5,
}
