using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;

/// <summary>Colours the widget on its object with a colour key of the current scheme.</summary>
public sealed class UiColorSchemeSetter : Component
{
    /// <summary>The colour key.</summary>
    public string WidgetType { get; set; } = string.Empty;

    /// <summary>Under the "default" scheme the widget keeps its asset's colour.</summary>
    public void Apply()
    {
        if (ColorSchemesManager.IsDefaultSchemeCurrent)
        {
            return;
        }

        UiWidget? widget = GetComponent<UiWidget>();
        if (widget != null)
        {
            widget.Color = ColorSchemesManager.GetColor(WidgetType);
        }
    }
}
