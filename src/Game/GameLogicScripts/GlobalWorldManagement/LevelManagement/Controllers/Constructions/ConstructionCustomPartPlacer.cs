/*
 * Decides which custom constructions one snap point takes and tracks those attached to it. Init
 * looks up the accepted kinds by the placer's link name, and until that succeeds every kind is
 * refused. Constructions join and leave the list through their own component and the main part,
 * and entries already dying are pruned before room is judged.
 */
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>A snap point of a main part for custom constructions (windows, doors, wall- and floor-placed objects).</summary>
public sealed class ConstructionCustomPartPlacer : Component
{
    private readonly List<ConstructionCustomComponent> placed = new();
    private IReadOnlyList<string>? accepted;

    public string ConnectableCustomObjects { get; set; } = string.Empty;

    public bool SingleObjectInPlacer { get; set; }

    public ConstructionObjectLogicComponent? MainObject { get; set; }

    public IReadOnlyList<ConstructionCustomComponent> PlacedObjects => placed;

    public BoxCollider? Collider { get; private set; }

    public bool IsShown => Collider?.Enabled == true;

    public void Init()
    {
        Collider = GetComponent<BoxCollider>();
        // Cleared first, so a failed lookup on a second Init does not leave the old kinds in
        // force.
        accepted = null;
        if (GameDataRegistry.ConstructionLinks?.CustomPlacersLink.TryGetValue(ConnectableCustomObjects, out IReadOnlyList<string>? kinds) == true)
        {
            accepted = kinds;
            return;
        }

        Debug.LogError("Custom Placer wasnt initialized from references :" + ConnectableCustomObjects
            + (MainObject != null ? "on object " + MainObject.GameObject.Name : string.Empty));
    }

    public bool HasLinksEntry() => accepted != null;

    /// <summary>
    /// A construction only queued for destruction is dropped too, so its place is free before it is
    /// really gone.
    /// </summary>
    public void PruneDestroyed() => placed.RemoveAll(static c => c == null || c.IsDestroyed || c.GameObject.IsDestroyed || c.GetEntity().IsDestroyQueued);

    public bool CanAccept(string? kind)
    {
        PruneDestroyed();
        // A single-object placer holding one live construction refuses even a kind it lists.
        if ((SingleObjectInPlacer && placed.Count > 0) || accepted == null || kind == null)
        {
            return false;
        }

        foreach (string text in accepted)
        {
            if (string.Equals(text, kind, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public void SetShown(bool shown)
    {
        PruneDestroyed();
        // A full single-object placer stays hidden even when asked to show.
        bool on = shown && !(SingleObjectInPlacer && placed.Count > 0);
        if (Collider != null && Collider.Enabled != on)
        {
            Collider.Enabled = on;
        }
    }

    /// <summary>
    /// Does not prune, so constructions awaiting destruction may still count.
    /// </summary>
    public bool HasPlacedObjects() => placed.Count > 0;

    public void Add(ConstructionCustomComponent custom)
    {
        // Adding twice keeps one entry, so a single Remove is enough.
        if (!placed.Contains(custom))
        {
            placed.Add(custom);
        }
    }

    public void Remove(ConstructionCustomComponent custom) => placed.Remove(custom);

    /// <summary>Last first: each killed construction leaves this list during its own death.</summary>
    public void KillPlaced()
    {
        for (int i = placed.Count - 1; i >= 0; i--)
        {
            // One kill may take out several entries. With three placed, if killing index 2 also
            // removes another, one is left: index 1 is skipped and index 0 is killed.
            if (i >= placed.Count)
            {
                continue;
            }

            ConstructionCustomComponent custom = placed[i];
            if (custom == null || custom.IsDestroyed)
            {
                continue;
            }

            custom.GetEntity().GetLogicComponent<HealthLogicComponent>()?.Kill();
        }
    }
}
