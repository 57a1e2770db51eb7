/*
 * Keeps a wheel's model and physics in step with one item slot. Bind subscribes to the slot and
 * shows its present content; from then on slot changes come in through OnModelChanged and lead to
 * Refresh, which removes the old wheel before it mounts another. LateUpdate moves the root to the
 * physics wheel's pose while that wheel is enabled.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// One wheel of a vehicle: shows the wheel item of its slot under its root and switches the physics wheel on for
/// a wheel item only; the root follows the physics wheel's suspension, steering and spin.
/// </summary>
public sealed class VehicleWheelView : Component, IModelObserver
{
    /// <summary>
    /// An item whose name is not listed here mounts no wheel and leaves the physics wheel off.
    /// </summary>
    public static readonly string[] WheelItemNames = { "car_wheel", "car_wheel_modern_1" };

    private ItemHolderSlot? slot;

    public GameObject? WheelRoot { get; set; }

    public GameObject? WheelModelObject { get; private set; }

    public WheelCollider? WheelCollider { get; set; }

    /// <summary>
    /// The item instance last mounted, or the null item; Refresh compares against it to avoid
    /// rebuilding the same wheel.
    /// </summary>
    public ItemBase ShownItem { get; private set; } = ItemBaseNull.Instance;

    public void Bind(ItemHolderSlot wheelSlot)
    {
        ArgumentNullException.ThrowIfNull(wheelSlot);
        // Leaves the old slot first, otherwise its changes would still refresh this view after a
        // rebind.
        slot?.RemoveObserver(this);
        slot = wheelSlot;
        slot.AddObserver(this);
        Refresh();
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value) => Refresh();

    public void Refresh()
    {
        // An unbound view is treated like an empty slot.
        ItemHolder holder = slot?.GetHolder() ?? ItemHolderNull.Instance;
        if (holder.IsNull)
        {
            RemoveWheel();
            ShownItem = ItemBaseNull.Instance;
            return;
        }

        ItemBase item = holder.GetItem();
        // The slot also notifies for changes that keep the item, and the mounted model can stay
        // for those.
        if (ReferenceEquals(item, ShownItem))
        {
            return;
        }

        RemoveWheel();
        // Cleared before the checks below, so a rejected item is not remembered as shown and the
        // next Refresh examines it again.
        ShownItem = ItemBaseNull.Instance;
        if (Array.IndexOf(WheelItemNames, item.GetName()) < 0 || WheelRoot == null)
        {
            return;
        }

        WheelModelObject = AssetResourcesManager.AddChildObject(WheelRoot, item.ObjectProperties.ItemObjectKey);
        if (WheelModelObject != null)
        {
            WheelModelObject.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            WheelModelObject.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }

        if (WheelCollider != null)
        {
            WheelCollider.Enabled = true;
        }

        ShownItem = item;
    }

    protected override void LateUpdate()
    {
        // With the physics wheel disabled the root stays where it last was.
        if (WheelRoot != null && WheelCollider is { Enabled: true } wheel)
        {
            wheel.GetWorldPose(out System.Numerics.Vector3 position, out System.Numerics.Quaternion rotation);
            WheelRoot.Transform.SetPositionAndRotation(position, rotation);
        }
    }

    /// <summary>
    /// Ends the subscription so that the slot does not go on notifying a destroyed view.
    /// </summary>
    protected override void OnDestroy() => slot?.RemoveObserver(this);

    private void RemoveWheel()
    {
        if (WheelModelObject != null)
        {
            GameObject.Destroy(WheelModelObject);
            WheelModelObject = null;
        }

        if (WheelCollider != null)
        {
            WheelCollider.Enabled = false;
        }
    }
}
