using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Per-object pointer events as C# events, for code that wires handlers onto objects it does not own.</summary>
public sealed class UiEventListener : Component, IUiEventHandler
{
    public event Action<GameObject>? Click;

    public event Action<GameObject, bool>? Press;

    public event Action<GameObject>? LongPress;

    public event Action<GameObject>? DragStart;

    public event Action<GameObject, Vector2>? Drag;

    public event Action<GameObject>? DragEnd;

    /// <summary>The object, then the one that was dragged onto it.</summary>
    public event Action<GameObject, GameObject>? Drop;

    public event Action<GameObject, bool>? Select;

    /// <summary>The listener on an object, added when missing.</summary>
    public static UiEventListener Get(GameObject gameObject) => gameObject.GetOrAddComponent<UiEventListener>();

    /// <summary>Drops every click handler, so the next one added is the only one.</summary>
    public void ClearClick() => Click = null;

    void IUiEventHandler.OnUiClick() => Click?.Invoke(GameObject);

    void IUiEventHandler.OnUiPress(bool pressed) => Press?.Invoke(GameObject, pressed);

    void IUiEventHandler.OnUiLongPress() => LongPress?.Invoke(GameObject);

    void IUiEventHandler.OnUiDragStart() => DragStart?.Invoke(GameObject);

    void IUiEventHandler.OnUiDrag(Vector2 delta) => Drag?.Invoke(GameObject, delta);

    void IUiEventHandler.OnUiDragEnd() => DragEnd?.Invoke(GameObject);

    void IUiEventHandler.OnUiDrop(GameObject dragged) => Drop?.Invoke(GameObject, dragged);

    void IUiEventHandler.OnUiSelect(bool selected) => Select?.Invoke(GameObject, selected);
}
