/*
 * Keeps the paintable parts of a car's view in the colour held by its body data. OnAttached
 * collects the matching details and colours them, then subscribes to the repaint event, which runs
 * the same colouring again.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>Paints every "CarBody" detail of the view with the body colour, again after each repaint.</summary>
public sealed class CarBodyViewComponent : EntityViewComponent
{
    private readonly List<PaintableDetail> details = new();
    private CarBodyDataComponent? body;

    public IReadOnlyList<PaintableDetail> Details => details;

    public override void OnAttached()
    {
        body = Entity?.GetDataComponent<CarBodyDataComponent>();
        // Keeps a second attach from listing details twice. The list is filled only here, so a
        // detail added to the view later is not painted.
        details.Clear();
        foreach (PaintableDetail detail in GetComponentsInChildren<PaintableDetail>(true))
        {
            if (detail.PaintableDetailsGroupName == PaintableDetail.CarBodyGroupName)
            {
                details.Add(detail);
            }
        }

        // Needed before any event arrives, because the subscription only covers later repaints.
        ApplyColor(null);
        Subscribe(CarBodyLogicComponent.BodyRepaintEventName, ApplyColor);
    }

    /// <summary>
    /// The event argument is ignored; the colour comes from the body data, which must therefore be
    /// updated before the event is raised.
    /// </summary>
    private void ApplyColor(object? _)
    {
        if (body == null)
        {
            return;
        }

        foreach (PaintableDetail detail in details)
        {
            detail.SetColor(body.BodyColor);
        }
    }
}
