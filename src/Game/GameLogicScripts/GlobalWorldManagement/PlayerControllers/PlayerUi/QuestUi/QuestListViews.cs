using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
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
/// The left-hand list of a quest panel (days or chapters): a row per entry; a tap on an entry the player may open
/// selects it in the panel, and every row then shows again whether it is selected, viewable or locked.
/// </summary>
public abstract class UiQuestListWidget<TEntry, TRow> : UiBaseWidgetView, IQuestList<TEntry>
    where TEntry : class
    where TRow : UiQuestListRow<TEntry>
{
    private readonly List<TRow> rows = new();

    public IReadOnlyList<TRow> Rows => rows;

    public abstract bool IsViewable(TEntry entry);

    public abstract bool IsSelected(TEntry entry);

    public abstract string TitleKey(TEntry entry);

    public void OnEntryClicked(TEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (IsViewable(entry))
        {
            Select(entry);
            Rebind();
        }
    }

    /// <summary>Makes a row for each entry under the grid (rows are kept and reused) and binds them in order.</summary>
    protected void Fill(UiGrid? grid, IReadOnlyList<TEntry> entries, string rowAsset)
    {
        QuestRows.Fill(grid, rows, entries.Count, rowAsset, this);
        for (int i = 0; i < rows.Count && i < entries.Count; i++)
        {
            rows[i].Bind(entries[i], this);
        }
    }

    protected abstract void Select(TEntry entry);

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
