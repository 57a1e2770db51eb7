using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Pointer events of the UI, delivered to every enabled component implementing this on the object that was hit
/// (a <see cref="UiCollider"/> or a widget with <see cref="UiWidget.IsHitTarget"/>). During a call
/// <see cref="UiInput.CurrentTouch"/> describes the touch.
/// </summary>
public interface IUiEventHandler
{
    /// <summary>The pointer went down on the object (true) or came up after going down on it (false).</summary>
    void OnUiPress(bool pressed)
    {
    }

    /// <summary>Released over the object it went down on, without dragging or a long press.</summary>
    void OnUiClick()
    {
    }

    /// <summary>Held still on the object for <see cref="UiInput.LongPressDuration"/>; once per press.</summary>
    void OnUiLongPress()
    {
    }

    void OnUiDragStart()
    {
    }

    /// <summary>The pointer moved while dragging, in screen pixels with Y up.</summary>
    void OnUiDrag(Vector2 delta)
    {
    }

    /// <summary>The drag ended; comes before the release's <see cref="OnUiPress"/>(false).</summary>
    void OnUiDragEnd()
    {
    }

    /// <summary>Something dragged from another object was released over this one.</summary>
    void OnUiDrop(GameObject dragged)
    {
    }

    /// <summary>The object became (true) or stopped being (false) the selected one; a press selects what it hits.</summary>
    void OnUiSelect(bool selected)
    {
    }
}
