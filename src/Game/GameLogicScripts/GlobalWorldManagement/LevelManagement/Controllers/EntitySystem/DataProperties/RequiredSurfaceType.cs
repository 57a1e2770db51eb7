namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>Surfaces a piece of furniture may stand on, as a set of flags.</summary>
[Flags]
public enum RequiredSurfaceType
{
    None = 0,
    Floor = 2,
    Wall = 4,
    Ceiling = 8,
    Furniture = 16,
    Backyard = 32,
}
