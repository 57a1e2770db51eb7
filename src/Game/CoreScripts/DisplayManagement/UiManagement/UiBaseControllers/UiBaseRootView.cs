using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A view registered with a screen: a panel or a dialog. It leaves only through <see cref="Close"/>.</summary>
public abstract class UiBaseRootView : UiBaseView
{
    /// <summary>The asset name the view was opened under.</summary>
    public string ViewName { get; private set; } = string.Empty;

    public UiBaseScreenView? Screen { get; private set; }

    /// <summary>Called by the display manager only: initialises the view and registers it as shown.</summary>
    public void InitRootView(string name, UiBaseScreenView screen, Dictionary<string, object>? parameters)
    {
        ViewName = name;
        Screen = screen;
        Init(parameters);
        RegisterWithScreen();
        Shown = true;
    }

    /// <summary>Every colour-scheme setter on the view's object or below it, inactive ones included.</summary>
    public void ApplyColorSchemes()
    {
        foreach (UiColorSchemeSetter setter in GetComponentsInChildren<UiColorSchemeSetter>(true))
        {
            setter.Apply();
        }
    }

    public void RegisterWithScreen() => Screen?.AddView(this);

    public void UnregisterFromScreen() => Screen?.RemoveView(this);

    public void Close()
    {
        UnregisterFromScreen();
        DestroyView();
    }

    protected override void OnPreInit() => ApplyColorSchemes();
}
