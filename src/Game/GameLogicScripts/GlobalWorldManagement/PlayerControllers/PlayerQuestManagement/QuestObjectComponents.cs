using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>The quest object's id, map icon and map flag, from the template each time: nothing of it is saved.</summary>
public sealed class QuestObjectDataComponent : EntityDataComponent
{
    public string? QuestObjectId { get; private set; }

    public string? Icon { get; private set; }

    public bool IsShownOnMap { get; private set; }

    public override void InitFromTemplate()
    {
        if (Template?.GetProperty<QuestObjectProperties>() is not { IsDefined: true } properties)
        {
            return;
        }

        QuestObjectId = properties.QuestObjectId;
        Icon = properties.Icon;
        IsShownOnMap = properties.ShowOnMap;
    }
}

/// <summary>A level entity that quest tasks point at by id: the navigator and the maps find it here.</summary>
public sealed class QuestObjectLogicComponent : EntityLogicComponent
{
    private QuestObjectDataComponent? data;

    public override void Init() => data = GetEntity().GetDataComponent<QuestObjectDataComponent>();

    public string GetId() => data?.QuestObjectId ?? string.Empty;

    public string GetIcon() => data?.Icon ?? string.Empty;

    public bool IsShownOnMap() => data?.IsShownOnMap ?? false;

    /// <summary>Where the navigator points.</summary>
    public System.Numerics.Vector3 GetPosition() => GetEntity().CachedTransform.Position;
}
