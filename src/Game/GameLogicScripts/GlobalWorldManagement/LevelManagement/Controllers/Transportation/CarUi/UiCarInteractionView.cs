/*
 * Drives the hood panel's tabs for one car. Bind checks the parameters, loads the tab colours,
 * passes the car's engine, chassis and body data to the three tab widgets, wires the tab buttons
 * once and opens the body tab. From then on each button click goes through ShowTab, which switches
 * the widgets and recolours the button icons. InitChild is shared with the tab widgets and the
 * condition panel, which use it to initialize their own children.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The hood panel's content: engine, chassis and body tabs over the car's part slots. Its parameters must hold the
/// car's logic component under "model"; the body tab shows first.
/// </summary>
public sealed class UiCarInteractionView : UiBaseWidgetView
{
    public const string ModelParameterName = "model";
    public const string InitializationFailedMessage = "UiCarInteractionView Initialization Was Failed";

    /// <summary>
    /// Both colours stay white until a successful Bind loads them from the colour scheme.
    /// </summary>
    private Color selectedColor = Color.White;
    private Color unselectedColor = Color.White;
    /// <summary>
    /// Set once the tab buttons have their handlers; without it every further Bind would add
    /// another handler to each button.
    /// </summary>
    private bool listening;

    [ContentKey("_enginePartButton")]
    public GameObject? EnginePartButton { get; set; }

    [ContentKey("_chassisPartButton")]
    public GameObject? ChassisPartButton { get; set; }

    [ContentKey("_bodyPartButton")]
    public GameObject? BodyPartButton { get; set; }

    [ContentKey("_engineWidget")]
    public UiCarEngineWidget? EngineWidget { get; set; }

    [ContentKey("_chassisWidget")]
    public UiCarChassisWidget? ChassisWidget { get; set; }

    [ContentKey("_bodyWidget")]
    public UiCarBodyWidget? BodyWidget { get; set; }

    public CarLogicComponent? Car { get; private set; }

    public CarHoodTab CurrentTab { get; private set; } = CarHoodTab.Body;

    /// <summary>
    /// Initializes a child under its parent only if it is present and not yet initialized, so
    /// callers may repeat it on every Bind.
    /// </summary>
    internal static void InitChild(UiBaseView parent, UiBaseWidgetView? child)
    {
        if (child != null && !child.IsInitialized)
        {
            child.InitWidget(parent, null);
        }
    }

    /// <summary>Binds the tabs to the car of the parameters; without one the error is logged and no tab shows.</summary>
    public bool Bind(Dictionary<string, object>? parameters)
    {
        // Fails alike on null parameters, a missing key, and a value that is null or of another
        // type.
        if (parameters == null || !parameters.TryGetValue(ModelParameterName, out object? model) || model is not CarLogicComponent car)
        {
            Debug.LogError(InitializationFailedMessage);
            // Forgets the earlier car and hides the tabs, so that a failed call does not leave its
            // data on screen.
            Car = null;
            EngineWidget?.RootObject.SetActive(false);
            ChassisWidget?.RootObject.SetActive(false);
            BodyWidget?.RootObject.SetActive(false);
            return false;
        }

        Car = car;
        // Must be loaded before ShowTab below, which tints the icons with them.
        selectedColor = ColorSchemesManager.GetColor("button_toggle_enabled_color");
        unselectedColor = ColorSchemesManager.GetColor("button_toggle_disabled_color");
        EngineWidget?.Bind(car.EngineData);
        ChassisWidget?.Bind(car.ChassisData);
        BodyWidget?.Bind(car.BodyData);
        if (!listening)
        {
            Listen(BodyPartButton, CarHoodTab.Body);
            Listen(ChassisPartButton, CarHoodTab.Chassis);
            Listen(EnginePartButton, CarHoodTab.Engine);
            listening = true;
        }

        ShowTab(CarHoodTab.Body);
        return true;
    }

    /// <summary>
    /// Shows the widget of the given tab and hides the others, whichever was open before, so
    /// calling it again with the same tab changes nothing.
    /// </summary>
    public void ShowTab(CarHoodTab tab)
    {
        CurrentTab = tab;
        EngineWidget?.RootObject.SetActive(tab == CarHoodTab.Engine);
        ChassisWidget?.RootObject.SetActive(tab == CarHoodTab.Chassis);
        BodyWidget?.RootObject.SetActive(tab == CarHoodTab.Body);
        // All icons are reset first, then the chosen one is tinted, so the previous tab need not
        // be remembered.
        Tint(EnginePartButton, unselectedColor);
        Tint(ChassisPartButton, unselectedColor);
        Tint(BodyPartButton, unselectedColor);
        Tint(tab switch { CarHoodTab.Engine => EnginePartButton, CarHoodTab.Chassis => ChassisPartButton, _ => BodyPartButton }, selectedColor);
    }

    private static void Tint(GameObject? button, Color color)
    {
        // A missing button, "Icon" child or sprite is skipped without an error.
        if (button?.Transform.Find("Icon")?.GameObject.GetComponent<UiSprite>() is { } icon)
        {
            icon.Color = color;
        }
    }

    private void Listen(GameObject? button, CarHoodTab tab)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => ShowTab(tab);
        }
    }
}
