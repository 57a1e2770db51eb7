using System.Globalization;
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.ScreenEffects;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

/// <summary>
/// A tree, rock or bush: each hit by a mining tool takes one of its remaining resources at random and gives the
/// tool's factor times the product size of it to the player, rounded half to even.
/// </summary>
public sealed class ResourceProducer : HitableProducer
{
    private List<KeyValuePair<ItemBase, int>> resources = new();
    private int productSize;
    private Transform? cachedTransform;

    public ResourceProducerType ProducerType { get; set; }

    public bool DestroyWhenEmpty { get; private set; }

    public PlayerViewController? Player { get; private set; }

    public ResourceProducerTemplate? ProducerTemplate { get; private set; }

    public ResourceProducerPlacer? Placer { get; private set; }

    /// <summary>Draws the random index, rolls and sizes; tests give their own.</summary>
    internal Random Random { get; set; } = Random.Shared;

    /// <summary>Once, right after the object was made.</summary>
    public void Init()
    {
        Player = LevelManager.Instance?.PlayerView;
        cachedTransform = Transform;
        ProducerTemplate = FactoryManager.GetResourceProducerFactory().GetTemplate(ProducerType);
    }

    /// <summary>Fresh contents rolled from the template, or the saved remaining counts; the size is rolled either way.</summary>
    public void Setup(IReadOnlyDictionary<string, int>? saved)
    {
        resources = new List<KeyValuePair<ItemBase, int>>();
        if (saved != null)
        {
            foreach ((string name, int count) in saved)
            {
                resources.Add(new KeyValuePair<ItemBase, int>(ItemBaseManager.GetInstance().GetItem(name), count));
            }
        }
        else if (ProducerTemplate != null)
        {
            foreach ((ItemBase item, IntRange range) in ProducerTemplate.Resources)
            {
                int count = Roll(range);
                if (count > 0)
                {
                    resources.Add(new KeyValuePair<ItemBase, int>(item, count));
                }
            }
        }

        productSize = ProducerTemplate != null ? Roll(ProducerTemplate.ProductSize) : 0;
        DestroyWhenEmpty = ProducerTemplate?.DestroyWhenEmpty == true;
    }

    public override void Hit(HitMessage message)
    {
        if (ResourceMiningRules.GetMeleeData(message) is not { } tool)
        {
            return;
        }

        if (!tool.IsMiningTool)
        {
            ResourceMiningRules.NotifyWrongInstrument();
            return;
        }

        if (resources.Count == 0)
        {
            ResourceMiningRules.NotifyEmpty();
            return;
        }

        int index = Random.Next(resources.Count);
        (ItemBase item, int remaining) = resources[index];
        int yield = YieldOf(GetMiningFactor(tool, ProducerType), productSize);
        if (TakeResource(item, remaining, index, yield) is not { } holder || holder.GetAmount() <= 0)
        {
            return;
        }

        ResourceMiningRules.Deliver(holder, Player);
    }

    /// <summary>Factor × size in single precision, rounded to the nearest whole number, halves to the even one.</summary>
    public static int YieldOf(float factor, int size) => (int)MathF.Round(factor * size, MidpointRounding.ToEven);

    /// <summary>Wood factor for trees and wood logs (red ones too), stone factor for everything else.</summary>
    public static float GetMiningFactor(MeleeWeaponTemplate tool, ResourceProducerType type)
    {
        ArgumentNullException.ThrowIfNull(tool);
        return type is ResourceProducerType.Tree or ResourceProducerType.WoodLogs or ResourceProducerType.RedWoodLogs
            ? tool.WoodMiningFactor
            : tool.StoneMiningFactor;
    }

    public static HitableMaterialType MaterialOf(ResourceProducerType type) =>
        type is ResourceProducerType.Tree or ResourceProducerType.WoodLogs ? HitableMaterialType.Wood : HitableMaterialType.Stone;

    public override HitableMaterialType GetMaterialType() => MaterialOf(ProducerType);

    public override ItemHolder? TakeResource(ItemBase item, int remaining, int index, int amount)
    {
        if (remaining <= 0)
        {
            CheckExhausted();
            return null;
        }

        if (remaining - amount <= 0)
        {
            resources.RemoveAt(index);
            CheckExhausted();
            amount = remaining;
        }
        else
        {
            resources[index] = new KeyValuePair<ItemBase, int>(item, remaining - amount);
        }

        return ItemHolderFactory.GetInstance().CreateWithAmount(item, amount);
    }

    /// <summary>A placed producer that gave its last resource tells its placer; one without a placer just stays empty.</summary>
    public void CheckExhausted()
    {
        if (Placer != null && resources.Count <= 0)
        {
            Placer.MarkEmpty(DestroyWhenEmpty);
        }
    }

    /// <summary>Item primary name → count of the entries still above 0, in list order.</summary>
    public Dictionary<string, int> GetRemainingResources()
    {
        var remaining = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach ((ItemBase item, int count) in resources)
        {
            if (count > 0)
            {
                remaining[item.GetName()] = count;
            }
        }

        return remaining;
    }

    public bool IsExhausted() => resources.Count == 0;

    public void ClearResources() => resources = new List<KeyValuePair<ItemBase, int>>();

    public void SetPlacer(ResourceProducerPlacer? placer) => Placer = placer;

    public void PlayDestroyEffect()
    {
        if (!SettingsManager.GetSettings().GraphicsSettings.EffectsOn
            || ProducerType is ResourceProducerType.Tree or ResourceProducerType.ClayStone or ResourceProducerType.BlackEarth or ResourceProducerType.GlobalBlackEarth)
        {
            return;
        }

        if (PoolableParticleController.GetOrCreate(DestroyEffectKey(ProducerType)) is { } effect)
        {
            effect.Transform.Position = GetTransform().Position + Vector3.UnitY;
            effect.Play();
        }
    }

    /// <summary>"Vfx{kind}Destroy": WoodLogs for every kind of wood log, Stone for the rest.</summary>
    public static string DestroyEffectKey(ResourceProducerType type)
    {
        string kind = type is ResourceProducerType.WoodLogs or ResourceProducerType.RedWoodLogs or ResourceProducerType.GlobalWoodLog
            ? nameof(ResourceProducerType.WoodLogs)
            : nameof(ResourceProducerType.Stone);
        return string.Format(CultureInfo.InvariantCulture, "Vfx{0}{1}", kind, nameof(ResourceProducerVfx.Destroy));
    }

    public override string GetAimHint() => ProducerTemplate == null ? string.Empty : Localization.Get(ProducerTemplate.LocalizedName);

    public override List<KeyValuePair<ItemBase, int>> GetResourceList() => resources;

    public override void SetResourceList(List<KeyValuePair<ItemBase, int>> resources) => this.resources = resources ?? new List<KeyValuePair<ItemBase, int>>();

    public override int GetProductSize() => productSize;

    public override void SetProductSize(int size) => productSize = size;

    public override Transform GetTransform() => cachedTransform ??= Transform;

    private int Roll(IntRange range) => range.Max < range.Min ? range.Min : Random.Next(range.Min, range.Max + 1);
}
