using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>An icon and a label that other views read.</summary>
public sealed class ButtonIconLabelController : Component
{
    public UiSprite? Icon { get; set; }

    public UiLabel? Label { get; set; }
}
