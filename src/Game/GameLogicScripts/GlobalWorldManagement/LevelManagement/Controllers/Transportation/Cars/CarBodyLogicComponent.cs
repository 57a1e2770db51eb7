/*
 * Changes a body's condition and colour through static methods that take the body data, so callers
 * need no instance of this component. Repair and TryRepaint use up what lies in the body's own
 * slots, and both tolerate a null body. A repaint is announced by an event on the body's entity,
 * which Restore also raises.
 */
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The rules of a vehicle body: damage, repair with metal fragments (one point each) and repainting.</summary>
public sealed class CarBodyLogicComponent : EntityLogicComponent
{
    public const string RepairItemName = "metal_fragment";
    public const string BodyRepaintEventName = "on_body_repaint";
    public const float MaxCondition = 100f;

    /// <summary>
    /// Raised without a colour change so that listeners can apply the restored colour.
    /// </summary>
    public override void Restore() => SendEvent(BodyRepaintEventName);

    public static void ApplyDamage(CarBodyDataComponent? body, float amount)
    {
        if (body != null)
        {
            body.Condition = MathF.Max(0f, body.Condition - amount);
        }
    }

    /// <summary>Fills the body up to 100 % with the fragments in the repair slot, never above it.</summary>
    public static void Repair(CarBodyDataComponent? body)
    {
        if (body == null)
        {
            return;
        }

        ItemHolder holder = body.RepairPartsSlot.GetHolder();
        // An empty slot or any other item leaves both the slot and the condition untouched.
        if (holder.IsNull || holder.GetItem().GetName() != RepairItemName || holder.GetAmount() < 1)
        {
            return;
        }

        // Rounding the condition down counts a started point as a whole fragment: 97.5 needs 3.
        // With 5 fragments, 3 are taken and the body reaches 100; with 2, both go and it reaches
        // 99.5.
        int need = (int)(MaxCondition - MathF.Floor(body.Condition));
        int n = holder.GetAmount();
        if (need < n)
        {
            body.RepairPartsSlot.RemoveAmount(need);
            body.Condition = MaxCondition;
            return;
        }

        // The cap matters when the fragments just match the need: 97.5 + 3 would otherwise give
        // 100.5.
        body.Condition = MathF.Min(MaxCondition, body.Condition + n);
        body.RepairPartsSlot.SetHolder(ItemHolderNull.Instance);
    }

    public static bool CanRepaint(CarBodyDataComponent? body)
    {
        // A null body gives a null holder, and so false.
        ItemHolder? holder = body?.PaintSlot.GetHolder();
        return holder != null && !holder.IsNull && holder.GetItem().CommonProperties.ItemCategory == ItemCategory.Paint;
    }

    public static bool TryRepaint(CarBodyDataComponent? body)
    {
        if (body == null || !CanRepaint(body))
        {
            return false;
        }

        string name = body.PaintSlot.GetHolder().GetItem().GetName();
        // A paint item without a registered template ends here, before the slot is emptied, so the
        // player keeps it.
        if (!GameDataRegistry.Paints.TryGetValue(name, out PaintTemplate? paint))
        {
            return false;
        }

        body.BodyColor = paint.PaintColor;
        body.PaintSlot.SetHolder(ItemHolderNull.Instance);
        // Sent after the colour is set, so a listener that reads BodyColor gets the new one.
        body.Entity.SendEvent(BodyRepaintEventName);
        return true;
    }
}
