using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>One part of a custom button, set in the asset.</summary>
public sealed class ButtonElement
{
    public ButtonElementType ElementType { get; set; }

    public UiWidget? Widget { get; set; }
}
