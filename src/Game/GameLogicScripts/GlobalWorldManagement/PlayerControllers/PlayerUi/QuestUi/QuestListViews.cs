using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.QuestUi;

/// <summary>What a row of a quest list asks of its list.</summary>
public interface IQuestList<in TEntry>
{
    /// <summary>The active entry and finished ones may be opened; later ones are locked.</summary>
    bool IsViewable(TEntry entry);

    bool IsSelected(TEntry entry);

    string TitleKey(TEntry entry);

    void OnEntryClicked(TEntry entry);
}

/// <summary>
/// A quest panel: the list of stages (days or chapters) and the selected stage; it opens on the active stage.
/// </summary>
public abstract class UiQuestPanel<TStage> : UiFullScreenPanelView
    where TStage : QuestStage
{
    public abstract TStage? SelectedStage { get; }

    protected abstract UiBaseWidgetView? StageList { get; }

    protected abstract UiBaseWidgetView? StageView { get; }

    protected abstract GameObject? CloseControl { get; }

    public abstract void SelectStage(TStage stage);

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        QuestRows.OnClick(CloseControl, Hide);
        StageList?.InitWidget(this, null);
        StageView?.InitWidget(this, null);
    }

    protected override void OnShow()
    {
        if (QuestRows.Controller<StagedQuestController<TStage>>()?.ActiveStage is { } active)
        {
            SelectStage(active);
        }

        StageList?.Show(null);
        StageView?.Show(null);
    }

    protected override void OnHide() => StageView?.Hide();
}

/// <summary>
/// The left-hand list of a quest panel (days or chapters): a row per stage; a tap on a stage the player may open
/// selects it in the panel, and every row then shows again whether it is selected, viewable or locked.
/// </summary>
public abstract class UiQuestListWidget<TEntry, TRow> : UiBaseWidgetView, IQuestList<TEntry>
    where TEntry : QuestStage
    where TRow : UiQuestListRow<TEntry>
{
    private readonly List<TRow> rows = new();

    public IReadOnlyList<TRow> Rows => rows;

    protected UiQuestPanel<TEntry>? OwnerPanel => ParentView as UiQuestPanel<TEntry>;

    protected StagedQuestController<TEntry>? Quests { get; private set; }

    protected abstract UiGrid? RowGrid { get; }

    protected abstract string RowAsset { get; }

    public bool IsViewable(TEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        return entry == Quests?.ActiveStage || entry.IsComplete();
    }

    public bool IsSelected(TEntry entry) => entry == OwnerPanel?.SelectedStage;

    public string TitleKey(TEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        return entry.Template.LocalizedTitle;
    }

    public void OnEntryClicked(TEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (IsViewable(entry))
        {
            OwnerPanel?.SelectStage(entry);
            Rebind();
        }
    }

    /// <summary>Makes a row for each stage under the grid (rows are kept and reused) and binds them in order.</summary>
    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        Quests = QuestRows.Controller<StagedQuestController<TEntry>>();
        IReadOnlyList<TEntry> entries = Quests?.Stages ?? Array.Empty<TEntry>();
        QuestRows.Fill(RowGrid, rows, entries.Count, RowAsset, this);
        for (int i = 0; i < rows.Count && i < entries.Count; i++)
        {
            rows[i].Bind(entries[i], this);
        }
    }

    protected override void OnShow() => Rebind();

    private void Rebind()
    {
        foreach (TRow row in rows)
        {
            row.Refresh();
        }
    }
}

/// <summary>One entry of a quest list: its title, coloured by whether it is selected, viewable or locked.</summary>
public abstract class UiQuestListRow<TEntry> : UiBaseWidgetView
    where TEntry : class
{
    private bool wired;

    public UiLabel? Title { get; set; }

    protected TEntry? Entry { get; private set; }

    protected IQuestList<TEntry>? List { get; private set; }

    public void Bind(TEntry entry, IQuestList<TEntry> list)
    {
        Entry = entry;
        List = list;
        if (!wired)
        {
            wired = true;
            QuestRows.OnClick(GameObject, () =>
            {
                if (Entry != null)
                {
                    List?.OnEntryClicked(Entry);
                }
            });
        }

        Refresh();
    }

    public void Refresh()
    {
        if (Entry == null || Title == null || List == null)
        {
            return;
        }

        Title.Text = QuestRows.Text(List.TitleKey(Entry));
        Title.Color = QuestRows.RowColor(List.IsSelected(Entry), List.IsViewable(Entry));
    }
}

/// <summary>A view's hold on the quest events while it is shown: joined once, left once.</summary>
internal sealed class QuestEventsSubscription
{
    private readonly IEventBusSubscriber subscriber;
    private bool joined;

    public QuestEventsSubscription(IEventBusSubscriber subscriber) => this.subscriber = subscriber;

    public void Join()
    {
        if (!joined)
        {
            joined = true;
            EventBus.GetInstance().Subscribe(Topic.QuestEvents, subscriber);
        }
    }

    public void Leave()
    {
        if (joined)
        {
            joined = false;
            EventBus.GetInstance().Unsubscribe(Topic.QuestEvents, subscriber);
        }
    }
}
