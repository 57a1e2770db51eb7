using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>The parts of a menu button; its owner wires the clicks on <see cref="Root"/>.</summary>
public class UiMenuButton : Component
{
    public GameObject? Root { get; set; }

    public UiSprite? Background { get; set; }

    public UiSprite? Icon { get; set; }

    public UiLabel? Label { get; set; }

    public GameObject RootObject => Root ?? GameObject;
}
