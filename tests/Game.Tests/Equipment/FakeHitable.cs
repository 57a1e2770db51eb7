/*
 * Takes hits in the melee tests: each one is stored, costs a fixed 10 health and, if a journal is
 * attached, adds "hit" there, so its order against other events can be checked.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.Tests.Equipment;

/// <summary>A damage receiver that records its hits into a shared journal.</summary>
internal sealed class FakeHitable : Component, IHitable
{
    public HitableMaterialType Material { get; set; } = HitableMaterialType.Wood;

    public bool ShowsDamage { get; set; }

    public float Health { get; set; } = 40f;

    public List<HitMessage> Hits { get; } = new();

    public List<string>? Journal { get; set; }

    public void Hit(HitMessage message)
    {
        Hits.Add(message);
        // The message's own damage is ignored: a first hit takes 40 to 30.
        Health -= 10f;
        Journal?.Add("hit");
    }

    public HitableMaterialType GetMaterialType() => Material;

    public float GetMaxHealth() => 40f;

    public float GetHealth() => Health;

    public bool NeedShowDamage() => ShowsDamage;

    public bool IsAlive() => Health > 0f;
}
