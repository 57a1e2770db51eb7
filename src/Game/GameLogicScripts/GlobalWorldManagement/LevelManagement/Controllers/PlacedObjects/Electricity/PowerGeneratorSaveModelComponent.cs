namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The saved ids of a generator.</summary>
public sealed class PowerGeneratorSaveModelComponent : HubDeviceSaveModel
{
    public const string TypeKey = "PowerGeneratorSaveModelComponent";

    public override string GetTypeKey() => TypeKey;
}
