using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>A snap point of a main part onto which one further main part of an accepted kind snaps. Its box collider
/// is what the aim ray hits; the placer counts as shown while the collider is on.</summary>
public sealed class ConstructionPartPlacer : Component
{
    private IReadOnlyList<string>? accepted;

    /// <summary>Key into the placers table of the links data.</summary>
    public string ConnectableObjects { get; set; } = string.Empty;

    public int PlacerId { get; set; }

    public bool FreezeRotation { get; set; }

    public ConstructionObjectLogicComponent? MainObject { get; set; }

    public ConstructionObjectLogicComponent? PlacedObject { get; private set; }

    public BoxCollider? Collider { get; private set; }

    public bool IsShown => Collider?.Enabled == true;

    public void Init()
    {
        Collider = GetComponent<BoxCollider>();
        accepted = null;
        if (GameDataRegistry.ConstructionLinks?.PlacersLink.TryGetValue(ConnectableObjects, out IReadOnlyList<string>? kinds) == true)
        {
            accepted = kinds;
            return;
        }

        Debug.LogError("Placer wasnt initialized from references :" + ConnectableObjects
            + (MainObject != null ? "on object " + MainObject.GameObject.Name : string.Empty));
    }

    public bool HasLinksEntry() => accepted != null;

    /// <summary>Whether the kind snaps here; whether the placer is free is not part of the test.</summary>
    public bool CanAccept(string? kind)
    {
        if (accepted == null || kind == null)
        {
            return false;
        }

        for (int i = 0; i < accepted.Count; i++)
        {
            if (string.Equals(accepted[i], kind, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public void Occupy(ConstructionObjectLogicComponent part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (PlacedObject != null)
        {
            return;
        }

        PlacedObject = part;
        part.SetParentPlacer(this);
        SetColliderEnabled(false);
    }

    public void Release() => PlacedObject = null;

    public void SetShown(bool shown) => SetColliderEnabled(shown && PlacedObject == null);

    public BoxCollider? GetCollider() => Collider;

    private void SetColliderEnabled(bool on)
    {
        if (Collider != null && Collider.Enabled != on)
        {
            Collider.Enabled = on;
        }
    }
}
