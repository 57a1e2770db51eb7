namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>Surfaces a renovation item works on; the data holds the sum of the bits.</summary>
[Flags]
public enum ConstructionSurfaceType
{
    None = 0,
    Floor = 2,
    Wall = 4,
    Ceiling = 8,
}
