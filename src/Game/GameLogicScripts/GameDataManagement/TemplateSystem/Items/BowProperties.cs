/*
 * Copies the bow section into read-only values once, in the constructor. Without that section the
 * constructor returns early: IsPresent stays false, numbers stay 0 and texts stay empty, so only
 * IsPresent tells a missing section from one full of zeros. The ammo name is looked up in
 * ItemBaseManager during construction.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>A bow's shooting data, built by the bow code from "bow_properties" inside an item's raw data.</summary>
public sealed class BowProperties
{
    private readonly ItemBase? ammoItem;

    public BowProperties(JsonValue rawData)
    {
        if (rawData.Get("bow_properties") is not { } section)
        {
            return;
        }

        AmmoItemName = section.GetText("ammo");
        ammoItem = ItemBaseManager.GetInstance().GetItem(AmmoItemName);
        ShootRange = section.GetInt("shoot_range");
        MaxAmmo = section.GetInt("max_ammo");
        AttackTime = section.GetFloat("attack_time");
        HitEventTime = section.GetFloat("hit_event_time");
        PrepareSound = section.GetText("prepare_sound");
        ShotSound = section.GetText("shot_sound");
        IsPresent = true;
    }

    public bool IsPresent { get; }

    [ItemRef]
    public string AmmoItemName { get; } = string.Empty;

    /// <summary>
    /// Falls back to the null item when the section was missing and no lookup ran, so callers get
    /// an object instead of null.
    /// </summary>
    public ItemBase AmmoItem => ammoItem ?? ItemBaseNull.Instance;

    public int ShootRange { get; }

    public int MaxAmmo { get; }

    public float AttackTime { get; }

    public float HitEventTime { get; }

    [SoundRef]
    public string PrepareSound { get; } = string.Empty;

    [SoundRef]
    public string ShotSound { get; } = string.Empty;
}
