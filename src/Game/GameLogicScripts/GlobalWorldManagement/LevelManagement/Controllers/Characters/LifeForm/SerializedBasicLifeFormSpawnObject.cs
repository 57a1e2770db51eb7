namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>One row of a creature zone's spawn list: which kind, how many rolls, each with a chance in percent.</summary>
public sealed class SerializedBasicLifeFormSpawnObject
{
    public BasicLifeFormType LifeFormType { get; set; }

    public int Count { get; set; }

    public float Chance { get; set; }
}
