/*
 * Shows one shared drag icon and moves it along with the pointer. GetInstance looks the icon up in
 * a Holder kept in the service table and, when asked to, builds it from its asset under the
 * current screen. ShowFor then fills and places it, MoveBy shifts it, and Hide switches it off
 * without destroying it, so the next drag can reuse it.
 */
using System.Globalization;
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>The floating icon of a lifted stack that follows the finger; one at a time, under the current screen.</summary>
public sealed class UiItemHolderDragObject : Component
{
    public const string ASSET_NAME = "ItemHolderDragObject";
    public const float IconSize = 112f;

    /// <summary>
    /// Local units per screen pixel, read in Init; 1 until then or without a display manager.
    /// </summary>
    private float adjustment = 1f;

    public GameObject? DragRoot { get; set; }

    public UiSprite? IconSprite { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public bool IsShown => (DragRoot ?? GameObject).ActiveSelf;

    /// <summary>The instance, made under the current screen on first use; none without a screen or when not asked to make one.</summary>
    public static UiItemHolderDragObject? GetInstance(bool create = true)
    {
        Holder holder = ServiceTable.Current.GetOrAdd<Holder>();
        // The icon is a child of a screen and can be destroyed with it, so a dying instance is
        // forgotten here and a new one can be made.
        if (holder.Instance != null && (holder.Instance.IsDestroyed || holder.Instance.GameObject.IsDestroying))
        {
            holder.Instance = null;
        }

        if (holder.Instance == null && create)
        {
            holder.Instance = Create();
        }

        return holder.Instance;
    }

    public void ShowFor(ItemBase item, int amount, Transform at)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(at);
        if (IconSprite != null)
        {
            SpriteHelpers.SetSprite(IconSprite, item.CommonProperties.Icon);
            SpriteHelpers.FitSpriteSize(IconSprite, IconSize, IconSize);
        }

        if (AmountLabel != null)
        {
            // A single item shows no number: 1 gives an empty label, 5 gives "5".
            AmountLabel.Text = amount > 1 ? amount.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }

        Transform.Position = at.Position;
        (DragRoot ?? GameObject).SetActive(true);
    }

    /// <summary>Follows a finger movement given in screen pixels.</summary>
    public void MoveBy(Vector2 delta)
    {
        // With an adjustment of 1.5, a delta of (10, -4) moves the icon by (15, -6); Z is kept.
        Vector3 p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + (delta.X * adjustment), p.Y + (delta.Y * adjustment), p.Z);
    }

    public void Hide() => (DragRoot ?? GameObject).SetActive(false);

    public void Init()
    {
        adjustment = DisplayManager.Instance?.GetPixelSizeAdjustment() ?? 1f;
        Hide();
    }

    protected override void OnDestroy()
    {
        Holder? holder = ServiceTable.Current.Get<Holder>();
        // The entry is cleared only while it still points here, so a late destroy can't drop a
        // newer instance.
        if (holder != null && holder.Instance == this)
        {
            holder.Instance = null;
        }
    }

    /// <summary>
    /// A null result is stored as no instance, so the next GetInstance tries again.
    /// </summary>
    private static UiItemHolderDragObject? Create()
    {
        GameObject? screen = DisplayManager.Instance?.CurrentScreen()?.GameObject;
        if (screen == null)
        {
            return null;
        }

        GameObject? copy = AssetResourcesManager.AddChildObject(screen, ASSET_NAME);
        UiItemHolderDragObject? drag = copy?.GetComponent<UiItemHolderDragObject>();
        if (copy == null || drag == null)
        {
            return null;
        }

        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        drag.Init();
        return drag;
    }

    private sealed class Holder
    {
        public UiItemHolderDragObject? Instance { get; set; }
    }
}
