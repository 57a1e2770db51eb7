/*
 * Turns a hit on a container entity into items for the player. Restore has to run first: it
 * fetches the data component and resolves its item name, and until both succeed Hit returns
 * without effect. Hit leaves the tool lookup, the refusal notices and the delivery to
 * ResourceMiningRules, while the remaining amount lives in the data component.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

/// <summary>Gives its container's item to a mining tool: the base amount times the tool's factor for its material,
/// rounded up.</summary>
public sealed class ResourceContainerHitableLogicComponent : EntityLogicComponent, IHitable
{
    public ResourceContainerHitableDataComponent? Data { get; private set; }

    public override void Restore()
    {
        Data = GetEntity().GetDataComponent<ResourceContainerHitableDataComponent>();
        if (Data == null)
        {
            return;
        }

        Data.MinedItem = ItemBaseManager.GetInstance().GetItem(Data.ItemName);
        if (Data.MinedItem.IsNull)
        {
            Debug.LogError("Wrong item name on ResourceContainerHitableComponent on " + GetEntity().Name);
        }
    }

    public void Hit(HitMessage message)
    {
        if (Data == null || Data.MinedItem.IsNull || ResourceMiningRules.GetMeleeData(message) is not { } tool)
        {
            return;
        }

        // The tool is checked before the stock, so a wrong tool on an empty container brings the
        // wrong-instrument notice.
        if (!tool.IsMiningTool)
        {
            ResourceMiningRules.NotifyWrongInstrument();
            return;
        }

        if (!Data.IsInfinite && Data.ItemAmount <= 0)
        {
            ResourceMiningRules.NotifyEmpty();
            return;
        }

        float factor = Data.MaterialTypeOnHit switch
        {
            HitableMaterialType.Stone => tool.StoneMiningFactor,
            HitableMaterialType.Wood => tool.WoodMiningFactor,
            _ => 1f,
        };
        // Rounding up lets a small positive product still give something: factor 0.3 times base 2
        // is 0.6, which becomes 1.
        int amount = (int)MathF.Ceiling(factor * Data.MineItemAmountBase);
        if (!Data.IsInfinite)
        {
            // The last hit gives only what is left: with 3 left and 5 computed, 3 are given and 0
            // remain, so the next hit is refused as empty.
            amount = Math.Min(amount, Data.ItemAmount);
            Data.ItemAmount = Math.Max(0, Data.ItemAmount - amount);
        }

        ItemHolder holder = ItemHolderFactory.GetInstance().CreateByName(Data.ItemName, amount);
        if (holder.IsNull || holder.GetAmount() <= 0)
        {
            return;
        }

        ResourceMiningRules.Deliver(holder, LevelManager.Instance?.PlayerView);
    }

    public HitableMaterialType GetMaterialType() => Data?.MaterialTypeOnHit ?? HitableMaterialType.None;

    public float GetMaxHealth() => 0f;

    public float GetHealth() => 0f;

    public bool NeedShowDamage() => false;

    public bool IsAlive() => false;
}
