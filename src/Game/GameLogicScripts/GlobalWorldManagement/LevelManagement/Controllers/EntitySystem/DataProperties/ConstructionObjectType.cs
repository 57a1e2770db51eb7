namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>Kind of a construction part; Door and FoundationFence have no text form in the data.</summary>
public enum ConstructionObjectType
{
    None = 0,
    Foundation = 1,
    Wall = 2,
    WallWindow = 3,
    WallDoor = 4,
    Door = 5,
    Ceiling = 6,
    Stairs = 7,
    FoundationRounded = 8,
    FoundationFenceRounded = 9,
    FoundationFence = 10,
    RoofEdge = 11,
    RoofCorner = 12,
    RoofFlat = 13,
    RoofCornerInner = 14,
    StairsFoundation = 15,
    StairsFoundationTriangle = 16,
    WallHalf = 17,
    ElevatorShaft = 18,
    WallRounded = 19,
    CeilingRounded = 20,
    RoofRounded = 21,
    GarageRamp = 22,
    RoofTriangle = 23,
}
