using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;

/// <summary>The craft panel's item list: a recycling scroll list, so a long category scrolls inside its frame.</summary>
public sealed class UiScrollableCraftSlotListView : UiBaseWidgetView
{
    public const string ADAPTER_PARAMETER = "adapter";

    public UiScrollView? ScrollView { get; set; }

    public EndlessScrollListWrapper? ScrollListWrapper { get; set; }

    public CraftSlotListAdapter? Adapter { get; private set; }

    /// <summary>Lays the list out again for its adapter's items and scrolls back to the start.</summary>
    public void Refresh() => ScrollListWrapper?.Refresh();

    /// <summary>The shown cells are bound again, for a changed selection or level.</summary>
    public void RebindVisibleCells() => ScrollListWrapper?.RebindVisibleCells();

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (ScrollView != null)
        {
            ScrollView.Movement = UiScrollMovement.Vertical;
        }

        Adapter = parameters?.GetValueOrDefault(ADAPTER_PARAMETER) as CraftSlotListAdapter;
        if (ScrollListWrapper != null && Adapter != null)
        {
            ScrollListWrapper.Init();
            ScrollListWrapper.SetAdapter(Adapter);
        }
    }
}
