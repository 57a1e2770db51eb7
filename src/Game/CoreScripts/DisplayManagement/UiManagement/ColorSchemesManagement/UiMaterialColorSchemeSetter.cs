using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;

/// <summary>Colours the material of the mesh renderer on its object with a colour key, each time it is activated.</summary>
public sealed class UiMaterialColorSchemeSetter : Component
{
    /// <summary>The colour key.</summary>
    public string WidgetType { get; set; } = string.Empty;

    public void Apply()
    {
        if (ColorSchemesManager.IsDefaultSchemeCurrent)
        {
            return;
        }

        MeshRenderer? renderer = GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            renderer.Material.Color = ColorSchemesManager.GetColor(WidgetType);
        }
    }

    protected override void OnEnable() => Apply();
}
