/*
 * Turns the UI callbacks of its object into "Name:event" lines that tests compare in order.
 * Several recorders can be given one Events list, which then shows the order of callbacks across
 * objects.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.UI;

/// <summary>Records the pointer events its object receives, in order, into a shared list.</summary>
internal sealed class Recorder : Component, IUiEventHandler
{
    public List<string> Events { get; set; } = new();

    public GameObject? HoveredAtRelease { get; private set; }

    void IUiEventHandler.OnUiPress(bool pressed)
    {
        Add(pressed ? "press" : "release");
        if (!pressed)
        {
            // Read during the release callback, while the touch is still the current one; it is
            // null if there is no current touch or nothing is hovered.
            HoveredAtRelease = UiInput.For(GameObject.Engine).CurrentTouch?.HoveredObject;
        }
    }

    void IUiEventHandler.OnUiClick() => Add("click");

    void IUiEventHandler.OnUiLongPress() => Add("long");

    void IUiEventHandler.OnUiDragStart() => Add("dragstart");

    void IUiEventHandler.OnUiDrag(Vector2 delta) => Add("drag");

    void IUiEventHandler.OnUiDragEnd() => Add("dragend");

    void IUiEventHandler.OnUiDrop(GameObject dragged) => Add("drop " + dragged.Name);

    private void Add(string what)
    {
        string entry = Name + ":" + what;
        // Skips a drag line equal to the last entry, so the outcome does not depend on how many
        // moves a test sends. Repeats of other events are kept, so a doubled click would show.
        if (Events.Count == 0 || entry != Events[^1] || what != "drag")
        {
            Events.Add(entry);
        }
    }
}
