using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A button widget: reports clicks and presses on its root object through one callback each.</summary>
public class UiBaseButtonView : UiBaseWidgetView
{
    public Action? ClickAction { get; set; }

    /// <summary>True on press, false on release.</summary>
    public Action<bool>? PressAction { get; set; }

    public void SetClickAction(Action? action) => ClickAction = action;

    public void SetPressAction(Action<bool>? action) => PressAction = action;

    public void HandleClick()
    {
        OnClick();
        ClickAction?.Invoke();
    }

    public void HandlePress(bool pressed) => PressAction?.Invoke(pressed);

    /// <summary>Adds the handlers to the root object's listener, beside any others registered there.</summary>
    protected override void OnInitialized()
    {
        UiEventListener listener = UiEventListener.Get(RootObject);
        listener.Click += _ => HandleClick();
        listener.Press += (_, pressed) => HandlePress(pressed);
    }

    protected virtual void OnClick()
    {
    }
}
