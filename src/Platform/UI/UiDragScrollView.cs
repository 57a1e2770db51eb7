using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Passes presses and drags on its object (an item of a list) to a scroll view, so the list scrolls from any item.</summary>
public sealed class UiDragScrollView : Component, IUiEventHandler
{
    /// <summary>The scroll view to drive; none means the nearest one above this object.</summary>
    public UiScrollView? ScrollView { get; set; }

    void IUiEventHandler.OnUiPress(bool pressed) => Find()?.Press(pressed);

    void IUiEventHandler.OnUiDragStart() => Find()?.StartDrag();

    void IUiEventHandler.OnUiDrag(Vector2 delta) => Find()?.Drag(delta);

    void IUiEventHandler.OnUiDragEnd() => Find()?.EndDrag();

    private UiScrollView? Find() => ScrollView ??= Transform.Parent?.GameObject.GetComponentInParent<UiScrollView>();
}
