/*
 * Ties a main part into the tree of parts standing on one another. Init collects the placers found
 * among the children and points them back at this part; Restore then looks the parent up by its
 * saved id and occupies the placer it stood on. A link is held on both sides, as
 * ParentConstruction in the child's data and as PlacedObject in the parent's placer, and Occupy
 * sets both. Bus messages switch the placers on and off between those steps and the end of the
 * part. Death frees the parent's placer, while destruction and level unloading drop the bus
 * subscription and the registry entry.
 */
using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>
/// A main construction part: its id, its parent link and its snap points for further parts and for custom
/// constructions. Every part of the level follows the placer messages of the construction items in hand.
/// </summary>
public sealed class ConstructionObjectLogicComponent : EntityLogicComponent, IEventBusSubscriber
{
    public const string EnablePlacersByTypeName = "enable_construction_placers_by_type";
    public const string DisablePlacersName = "disable_construction_placers";
    public const string EnableCustomPlacersByTypeName = "enable_construction_custom_placers_by_type";
    public const string DisableCustomPlacersName = "disable_construction_custom_placers";

    private readonly List<ConstructionPartPlacer> partPlacers = new();
    private readonly List<ConstructionCustomPartPlacer> customPlacers = new();
    /// <summary>
    /// Lets Unsubscribe run more than once, since OnEntityDestroyed, OnLevelUnloaded and OnDestroy
    /// each lead to it.
    /// </summary>
    private bool subscribed;

    public ConstructionObjectDataComponent? Data { get; private set; }

    /// <summary>Decimal UTC ticks followed directly by a random number from 0 to 999.</summary>
    public static string NewConstructionId() =>
        DateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture) + Random.Shared.Next(0, 1000).ToString(CultureInfo.InvariantCulture);

    public string GetId() => Data?.Id ?? string.Empty;

    public ConstructionObjectLogicComponent? GetParentConstruction() => Data?.ParentConstruction;

    public IReadOnlyList<ConstructionPartPlacer> GetPartPlacers() => partPlacers;

    public IReadOnlyList<ConstructionCustomPartPlacer> GetCustomPlacers() => customPlacers;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.Construction;
        Data = GetEntity().GetDataComponent<ConstructionObjectDataComponent>();
        partPlacers.Clear();
        // The order of this list matters: OccupyPlacer and SnapChildrenToPlacers use the saved
        // ParentPlacerId as an index into it, while SetParentPlacer stores the placer's own
        // PlacerId. The two numbers have to agree, or a restored child lands on another placer.
        partPlacers.AddRange(GetComponentsInChildren<ConstructionPartPlacer>(true));
        customPlacers.Clear();
        customPlacers.AddRange(GetComponentsInChildren<ConstructionCustomPartPlacer>(true));
        foreach (ConstructionPartPlacer placer in partPlacers)
        {
            // Set before Init, because the placer names its main object in the error it logs when
            // its kind has no links entry.
            placer.MainObject = this;
            placer.Init();
        }

        foreach (ConstructionCustomPartPlacer placer in customPlacers)
        {
            placer.MainObject = this;
            placer.Init();
        }

        // Placers start hidden, so the aim ray can hit one only after an enable message has turned
        // its collider on.
        HidePartPlacers();
        HideCustomPlacers();
        EventBus.GetInstance().Subscribe(Topic.ConstructionPlacersEvents, this);
        subscribed = true;
    }

    public override void Restore()
    {
        // An empty parent id marks a part that stands on its own and has nothing to link.
        if (Data == null || string.IsNullOrEmpty(Data.ParentObjectId))
        {
            return;
        }

        // The lookup finds only ids already registered, which ConstructionObjectDataComponent does
        // in RestoreFromSaveModel, so the data of the parent has to be restored before this runs.
        Data.ParentConstruction = PlayerConstructionsManager.GetConstruction(Data.ParentObjectId);
        if (Data.ParentConstruction == null)
        {
            // The part stays in the level without a parent. As ParentConstruction is null, the
            // next save writes an empty parent id and placer 0.
            RestoreLosses.Report("the link of construction " + Data.Id + " to its part " + Data.ParentObjectId + ", which is not in the level");
            return;
        }

        // Occupy calls back into SetParentPlacer on this part, which writes the link again from
        // the placer's side.
        Data.ParentConstruction.OccupyPlacer(this, Data.ParentPlacerId);
    }

    public override void OnEntityEvent(string name, object? payload)
    {
        if (EventNameEquals(name, HealthLogicComponent.ON_DEATH_MESSAGE_NAME))
        {
            HandleDeath();
        }
    }

    public override void OnEntityDestroyed()
    {
        Unsubscribe();
        if (Data != null)
        {
            PlayerConstructionsManager.UnregisterConstruction(Data.Id);
        }
    }

    // The part goes with its scene: the bus and the registry must not keep the unloaded scene alive.
    public override void OnLevelUnloaded()
    {
        Unsubscribe();
        if (Data != null)
        {
            PlayerConstructionsManager.ReleaseConstruction(Data.Id, this);
        }
    }

    protected override void OnDestroy() => OnLevelUnloaded();

    private void Unsubscribe()
    {
        if (subscribed)
        {
            EventBus.GetInstance().Unsubscribe(Topic.ConstructionPlacersEvents, this);
            subscribed = false;
        }
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic != Topic.ConstructionPlacersEvents)
        {
            return;
        }

        switch (message.Name)
        {
            case EnablePlacersByTypeName:
                // A payload that is not a string becomes null, which no part placer accepts, so
                // such a message hides them all.
                ShowPlacersFor(message.Payload as string);
                break;
            case DisablePlacersName:
                HidePartPlacers();
                break;
            case EnableCustomPlacersByTypeName:
                ShowCustomPlacersFor(message.Payload as string);
                break;
            case DisableCustomPlacersName:
                HideCustomPlacers();
                break;
        }
    }

    public void ShowPlacersFor(string? kind)
    {
        foreach (ConstructionPartPlacer placer in partPlacers)
        {
            // Each placer is set either way, so asking for a new kind also hides the placers shown
            // for the previous one.
            placer.SetShown(placer.CanAccept(kind) && placer.PlacedObject == null);
        }
    }

    public void ShowCustomPlacersFor(string? kind)
    {
        foreach (ConstructionCustomPartPlacer placer in customPlacers)
        {
            placer.SetShown(placer.CanAccept(kind));
        }
    }

    public void HidePartPlacers()
    {
        foreach (ConstructionPartPlacer placer in partPlacers)
        {
            placer.SetShown(false);
        }
    }

    public void HideCustomPlacers()
    {
        foreach (ConstructionCustomPartPlacer placer in customPlacers)
        {
            placer.SetShown(false);
        }
    }

    public void OccupyPlacer(ConstructionObjectLogicComponent child, int placerIndex)
    {
        // A number outside the list is ignored: with three placers, 3 or -1 occupies nothing. A
        // child being restored then still has its ParentConstruction, but no placer holds it.
        if (placerIndex >= 0 && placerIndex < partPlacers.Count)
        {
            partPlacers[placerIndex].Occupy(child);
        }
    }

    /// <summary>
    /// Called by ConstructionPartPlacer.Occupy. The three fields change together because saving
    /// takes the placer number from one and the parent's id from another.
    /// </summary>
    public void SetParentPlacer(ConstructionPartPlacer placer)
    {
        ArgumentNullException.ThrowIfNull(placer);
        if (Data == null)
        {
            return;
        }

        Data.ParentPlacerId = placer.PlacerId;
        Data.ParentObjectId = placer.MainObject?.GetId() ?? string.Empty;
        Data.ParentConstruction = placer.MainObject;
    }

    public void ReleasePlacerOf(ConstructionObjectLogicComponent child)
    {
        foreach (ConstructionPartPlacer placer in partPlacers)
        {
            // Compares the object itself, not its id, and clears the placer's side only; the
            // child's data still names this part as its parent.
            if (placer.PlacedObject == child)
            {
                placer.Release();
                return;
            }
        }
    }

    public void AddCustomChild(ConstructionCustomComponent custom, int customPlacerIndex)
    {
        if (customPlacerIndex >= 0 && customPlacerIndex < customPlacers.Count)
        {
            customPlacers[customPlacerIndex].Add(custom);
        }
    }

    public void RemoveCustomChild(ConstructionCustomComponent custom, int customPlacerIndex)
    {
        if (customPlacerIndex >= 0 && customPlacerIndex < customPlacers.Count)
        {
            customPlacers[customPlacerIndex].Remove(custom);
        }
    }

    public int IndexOfCustomPlacer(ConstructionCustomPartPlacer placer) => customPlacers.IndexOf(placer);

    /// <summary>
    /// Returns the first match in placer order, or null when no placer of that kind is occupied.
    /// </summary>
    public ConstructionObjectLogicComponent? FindPlacedPartFor(string kind)
    {
        foreach (ConstructionPartPlacer placer in partPlacers)
        {
            if (placer.CanAccept(kind) && placer.PlacedObject != null)
            {
                return placer.PlacedObject;
            }
        }

        return null;
    }

    public void ChangeId(string newId)
    {
        if (Data == null || string.Equals(Data.Id, newId, StringComparison.Ordinal))
        {
            return;
        }

        // The old entry has to go while Data.Id still holds the old id. Children keep the old text
        // in ParentObjectId, but saving asks ParentConstruction for its current id, so their links
        // follow the change.
        PlayerConstructionsManager.UnregisterConstruction(Data.Id);
        Data.Id = newId;
        PlayerConstructionsManager.RegisterConstruction(newId, this);
    }

    public void SnapChildrenToPlacers()
    {
        ConstructionObjectLogicComponent? parent = Data?.ParentConstruction;
        // Only the position is taken over from the parent's placer; the rotation stays as it is. A
        // part without a parent does not move and serves as the fixed start.
        if (parent != null && Data!.ParentPlacerId >= 0 && Data.ParentPlacerId < parent.partPlacers.Count)
        {
            GetEntity().CachedTransform.Position = parent.partPlacers[Data.ParentPlacerId].Transform.Position;
        }

        foreach (ConstructionPartPlacer placer in partPlacers)
        {
            // This part is moved before its children, because they read the positions of its
            // placers. Called on the lowest part, the recursion settles everything standing above
            // it.
            placer.PlacedObject?.SnapChildrenToPlacers();
        }
    }

    /// <summary>Leaves the parent's placer, kills what is fitted on this part and tells the navigation bake; parts
    /// standing on this one stay where they are.</summary>
    public void HandleDeath()
    {
        ConstructionObjectLogicComponent? parent = Data?.ParentConstruction;
        // A parent that is itself going away needs no placer freed, so it is left alone.
        if (parent != null && !parent.IsDestroyed && !parent.GetEntity().IsDestroyQueued)
        {
            parent.ReleasePlacerOf(this);
        }

        KillCustomChildren();
        ConstructionsChanged.Post(GetEntity().CachedTransform.Position);
    }

    public void KillCustomChildren()
    {
        foreach (ConstructionCustomPartPlacer placer in customPlacers)
        {
            placer.KillPlaced();
        }
    }
}
