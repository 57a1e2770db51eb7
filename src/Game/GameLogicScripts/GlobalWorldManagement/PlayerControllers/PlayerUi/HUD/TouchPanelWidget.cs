using System.Globalization;
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>A drag area captioned "swipe to rotate"; its owner turns the drags into free rotation.</summary>
public sealed class TouchPanelWidget : UiBaseWidgetView
{
    public const string SwipeToRotateKey = "ui-swipe_to_rotate";

    public UiLabel? Label { get; set; }

    /// <summary>The dragged object and the drag delta.</summary>
    public Action<GameObject, Vector2>? OnDragHandler { get; set; }

    public void OnDrag(GameObject dragged, Vector2 delta) => OnDragHandler?.Invoke(dragged, delta);

    protected override void OnInitialized()
    {
        Relabel();
        UiEventListener.Get(RootObject).Drag += OnDrag;
    }

    protected override void OnRelocalize() => Relabel();

    private void Relabel()
    {
        if (Label != null)
        {
            Label.Text = Localization.Get(SwipeToRotateKey).ToUpper(CultureInfo.InvariantCulture);
        }
    }
}
