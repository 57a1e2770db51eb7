/*
 * Shows the body colour of a car on two sprites and lets the player repaint it from the paint
 * slot. Bind stores the body data and connects its slot; the paint button calls Paint, which
 * leaves the change to CarBodyLogicComponent and then redraws from the data.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The body's colour, with the paint slot and button.</summary>
public sealed class UiVehicleBodyColorWidget : UiBaseWidgetView
{
    private CarBodyDataComponent? body;

    [ContentKey("_carTopViewSprite")]
    public UiSprite? CarTopViewSprite { get; set; }

    [ContentKey("_paintColorSprite")]
    public UiSprite? PaintColorSprite { get; set; }

    [ContentKey("_paintButton")]
    public GameObject? PaintButton { get; set; }

    [ContentKey("_paintItemSlotView")]
    public ItemHolderSlotViewController? PaintItemSlotView { get; set; }

    public void Bind(CarBodyDataComponent? bodyData)
    {
        body = bodyData;
        if (body != null)
        {
            PaintItemSlotView?.BindSlot(body.PaintSlot);
        }

        Refresh();
    }

    /// <summary>
    /// Redraws whatever the outcome of the repaint; if the body colour did not change, the same
    /// colours are set again.
    /// </summary>
    public void Paint()
    {
        CarBodyLogicComponent.TryRepaint(body);
        Refresh();
    }

    public void Refresh()
    {
        // White stands in while no body is bound.
        Color color = body?.BodyColor ?? Color.White;
        if (PaintColorSprite != null)
        {
            PaintColorSprite.Color = color;
        }

        if (CarTopViewSprite != null)
        {
            // The top view gets the colour at 70 % brightness and full opacity: (1, 0.5, 0)
            // becomes (0.7, 0.35, 0) with alpha 1.
            CarTopViewSprite.Color = new Color(color.R * 0.7f, color.G * 0.7f, color.B * 0.7f, 1f);
        }
    }

    protected override void OnInitialized()
    {
        UiCarPartWidget.InitSlotView(this, PaintItemSlotView);
        if (PaintButton != null)
        {
            // Paint reads the body at click time, so one handler serves every later Bind.
            UiEventListener.Get(PaintButton).Click += _ => Paint();
        }
    }
}
