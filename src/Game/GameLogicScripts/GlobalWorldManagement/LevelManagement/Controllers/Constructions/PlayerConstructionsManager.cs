using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>
/// The level's constructions registry: every main part and every custom construction by construction id. The maps
/// belong to the running game (one per engine) and are emptied when the level unloads.
/// </summary>
public sealed class PlayerConstructionsManager : LevelLogicPreplacedController
{
    public NoConstructionZonesManager? NoConstructionZones { get; private set; }

    private static Registry Maps => ServiceTable.Current.GetOrAdd<Registry>();

    /// <summary>Parts registered now; for tests and the benchmark.</summary>
    public static int ConstructionCount => Maps.Parts.Count;

    public static void RegisterConstruction(string id, ConstructionObjectLogicComponent part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (!Maps.Parts.TryAdd(id, part))
        {
            Debug.LogError("Construction Manager already contains construction with id: " + id);
        }
    }

    public static ConstructionObjectLogicComponent? GetConstruction(string id)
    {
        // A part whose entity is gone counts as none.
        if (Maps.Parts.TryGetValue(id, out ConstructionObjectLogicComponent? part) && !part.IsDestroyed)
        {
            return part;
        }

        Debug.LogError("Construction Manager not contains construction object with id: " + id);
        return null;
    }

    public static void UnregisterConstruction(string id)
    {
        if (!Maps.Parts.Remove(id))
        {
            Debug.LogError("Construction Manager not contains construction object with id: " + id);
        }
    }

    /// <summary>The part's entry, if the id is still the part's; silent, for a part that goes with its level.</summary>
    public static void ReleaseConstruction(string id, ConstructionObjectLogicComponent part)
    {
        if (Maps.Parts.TryGetValue(id, out ConstructionObjectLogicComponent? held) && ReferenceEquals(held, part))
        {
            Maps.Parts.Remove(id);
        }
    }

    public static void RegisterCustomConstruction(string id, ConstructionCustomComponent custom)
    {
        ArgumentNullException.ThrowIfNull(custom);
        if (!Maps.Customs.TryAdd(id, custom))
        {
            Debug.LogError("Construction Manager already contains custom construction with id: " + id);
        }
    }

    public static ConstructionCustomComponent? GetCustomConstruction(string id)
    {
        if (Maps.Customs.TryGetValue(id, out ConstructionCustomComponent? custom) && !custom.IsDestroyed)
        {
            return custom;
        }

        Debug.LogError("Construction Manager not contains custom construction with id: " + id);
        return null;
    }

    public static void UnregisterCustomConstruction(string id)
    {
        if (!Maps.Customs.Remove(id))
        {
            Debug.LogError("Construction Manager not contains custom construction with id: " + id);
        }
    }

    /// <summary>The custom construction's entry, if the id is still its own; silent, as for a part.</summary>
    public static void ReleaseCustomConstruction(string id, ConstructionCustomComponent custom)
    {
        if (Maps.Customs.TryGetValue(id, out ConstructionCustomComponent? held) && ReferenceEquals(held, custom))
        {
            Maps.Customs.Remove(id);
        }
    }

    /// <summary>Whether a live main part of the id is registered, without the error a lookup logs.</summary>
    public static bool ContainsConstruction(string id) => Maps.Parts.TryGetValue(id, out ConstructionObjectLogicComponent? part) && !part.IsDestroyed;

    public NoConstructionZonesManager? GetNoConstructionZones() => NoConstructionZones;

    public override void Init()
    {
        Transform? above = Transform.Parent;
        GameObject root = above != null ? above.GameObject : GameObject;
        NoConstructionZones = root.GetComponentInChildren<NoConstructionZonesManager>(true);
    }

    /// <summary>The level unloads: the next one starts with no constructions.</summary>
    public static void ClearRegistry() => ServiceTable.Current.Set<Registry>(null);

    public override void Unload() => ClearRegistry();

    private sealed class Registry
    {
        public Dictionary<string, ConstructionObjectLogicComponent> Parts { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, ConstructionCustomComponent> Customs { get; } = new(StringComparer.Ordinal);
    }
}
