using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>
/// A trigger volume that reacts to one tagged object entering and leaving. It keeps one inside flag, not a count:
/// while one tagged object is inside a second causes no call, and the first to leave ends the stay.
/// </summary>
public class TriggeredZone : Component, ITriggerListener
{
    private string tag = string.Empty;

    public bool IsInitialized { get; private set; }

    public bool IsInside { get; private set; }

    public virtual string GetTag() => tag;

    public virtual void SetTag(string value) => tag = value ?? string.Empty;

    /// <summary>Called by the zone's owner once the level runs; contacts before that are ignored.</summary>
    public void Initialize(object? context)
    {
        OnInit(context);
        IsInitialized = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!IsInitialized || IsInside || !other.GameObject.CompareTag(GetTag()))
        {
            return;
        }

        IsInside = true;
        OnZoneEnter(other);
    }

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!IsInitialized || !IsInside || !other.GameObject.CompareTag(GetTag()))
        {
            return;
        }

        OnZoneExit(other);
        IsInside = false;
    }

    protected virtual void OnInit(object? context)
    {
    }

    protected virtual void OnZoneEnter(Collider other)
    {
    }

    protected virtual void OnZoneExit(Collider other)
    {
    }
}
