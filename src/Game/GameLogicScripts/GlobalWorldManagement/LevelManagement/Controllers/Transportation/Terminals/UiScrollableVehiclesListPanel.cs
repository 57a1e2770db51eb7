using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A terminal's recycling list of vehicles: a few rows, rebound as it scrolls, however many vehicles.</summary>
public sealed class UiScrollableVehiclesListPanel : UiBaseWidgetView
{
    public const string ADAPTER_PARAMETER = "adapter";

    [ContentKey("_scrollView")]
    public UiScrollView? ScrollView { get; set; }

    [ContentKey("_scrollListWrapper")]
    public EndlessScrollListWrapper? ScrollListWrapper { get; set; }

    public VehiclesListAdapter? Adapter { get; private set; }

    /// <summary>The count the list was last laid out for.</summary>
    public int ShownCount { get; private set; }

    /// <summary>Laid out again when the world gained or lost a vehicle.</summary>
    public void Follow()
    {
        if (Adapter != null && Adapter.GetItemCount() != ShownCount)
        {
            ShownCount = Adapter.GetItemCount();
            ScrollListWrapper?.Refresh();
        }
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (ScrollView != null)
        {
            ScrollView.Movement = UiScrollMovement.Vertical;
        }

        Adapter = parameters?.GetValueOrDefault(ADAPTER_PARAMETER) as VehiclesListAdapter;
        if (ScrollListWrapper != null && Adapter != null)
        {
            ShownCount = Adapter.GetItemCount();
            ScrollListWrapper.Init();
            ScrollListWrapper.SetAdapter(Adapter);
        }
    }

    protected override void OnUpdate(float dt) => Follow();
}
