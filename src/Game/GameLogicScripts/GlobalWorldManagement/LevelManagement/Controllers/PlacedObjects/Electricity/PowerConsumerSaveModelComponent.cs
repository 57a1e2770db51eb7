namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The saved ids of a consumer.</summary>
public sealed class PowerConsumerSaveModelComponent : HubDeviceSaveModel
{
    public const string TypeKey = "PowerConsumerSaveModelComponent";

    public override string GetTypeKey() => TypeKey;
}
