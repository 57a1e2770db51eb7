/*
 * Runs a drop-down whose list is a clipped panel that grows and shrinks by a tween. The owner
 * calls Init first, then sets OnChoose, fills the list with SetItems and shows the present choice
 * with Select. The list reports back through OnItemSelected, which sets the label and rolls up,
 * and OnItemClicked, which tells the owner. Because the two are apart, showing a stored choice
 * does not count as a new one.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity.Panels;

/// <summary>
/// A drop-down choice of a hub id: the label shows the choice, a tap on its button unrolls a selectable list of
/// "None" and the ids, and a tap on one of them chooses it and rolls the list up again.
/// </summary>
public sealed class ChooseWidgetController : Component, ISelectableListListener
{
    public const string None = "None";
    public const float OpenSeconds = 0.2f;
    public const float CloseDelay = 0.1f;

    private readonly List<string> items = new();
    private UiPanel? listPanel;
    private float closedHeight;
    private float top;
    private Tween? tween;

    public UiLabel? Label { get; set; }

    /// <summary>The widget tapped to unroll the list; its height is a row's height.</summary>
    public UiWidget? Button { get; set; }

    public SelectableList? SelectableList { get; set; }

    public int VisibleItemsCount { get; set; } = 5;

    public Action<string>? OnChoose { get; set; }

    public IReadOnlyList<string> Items => items;

    public string Selected { get; private set; } = None;

    public bool IsOpen { get; private set; }

    /// <summary>
    /// With 5 visible rows and a button 40 high this is 200; without a button it is 0.
    /// </summary>
    public float OpenHeight => VisibleItemsCount * (Button?.Height ?? 0f);

    /// <summary>The height the list's clipping shows now.</summary>
    public float ShownHeight => listPanel?.ClipRegion.W ?? 0f;

    public void Init()
    {
        SetLabel(None);
        if (SelectableList != null)
        {
            SelectableList.Init(this);
            if (SelectableList.Grid != null && Button != null)
            {
                SelectableList.Grid.CellWidth = Button.Width;
                SelectableList.Grid.CellHeight = Button.Height;
            }

            listPanel = SelectableList.GetComponentInParent<UiPanel>();
            if (listPanel != null)
            {
                // W is the clip's height and Y its centre. The height found now becomes the closed
                // height, so Init must run while the list is rolled up. The top edge is kept as
                // the fixed point for SetHeight: centre 0 and height 40 give a top of 20.
                Vector4 clip = listPanel.ClipRegion;
                closedHeight = clip.W;
                top = clip.Y + (clip.W / 2f);
                listPanel.GameObject.SetActive(false);
            }
        }

        // Leaves the list with None alone until the owner supplies ids.
        SetItems([]);
        if (Button != null)
        {
            UiEventListener.Get(Button.GameObject).Click += _ => Open();
        }
    }

    public void SetItems(IEnumerable<string> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        // None is put first, so there is a way to choose no hub. Empty ids are dropped and
        // repeats, compared by exact case, are kept once: "a", "", "a", "b" becomes None, "a",
        // "b".
        items.Clear();
        items.Add(None);
        items.AddRange(ids.Where(static id => !string.IsNullOrEmpty(id)).Distinct(StringComparer.Ordinal));
        if (SelectableList != null)
        {
            SelectableList.Clear();
            SelectableList.SetItems(items);
        }
    }

    /// <summary>Only a listed, non-empty text is taken; the label changes and no one is told.</summary>
    public void Select(string? text)
    {
        if (string.IsNullOrEmpty(text) || !items.Contains(text))
        {
            return;
        }

        // When the list takes the text, the label is left to the list's OnItemSelected callback.
        // It is set directly when there is no list or the list refuses.
        if (SelectableList == null || !SelectableList.Select(text))
        {
            SetLabel(text);
        }
    }

    public void Open()
    {
        if (listPanel == null)
        {
            return;
        }

        // Set before the tween starts, so a choice made while the list is still unrolling also
        // rolls it up.
        IsOpen = true;
        Label?.GameObject.SetActive(false);
        Button?.GameObject.SetActive(false);
        listPanel.GameObject.SetActive(true);
        TweenHeight(OpenHeight, 0f, null);
    }

    public void OnItemSelected(string text)
    {
        SetLabel(text);
        // A selection made by code while the list is closed ends here, with the label changed and
        // nothing to animate.
        if (!IsOpen || listPanel == null)
        {
            return;
        }

        // IsOpen stays true, and the label and button stay hidden, until the roll-up has finished.
        TweenHeight(closedHeight, CloseDelay, () =>
        {
            IsOpen = false;
            Label?.GameObject.SetActive(true);
            Button?.GameObject.SetActive(true);
            listPanel.GameObject.SetActive(false);
        });
    }

    /// <summary>
    /// Passes on the tapped text as it stands, so tapping the first row gives the owner the text
    /// "None", not an empty id.
    /// </summary>
    public void OnItemClicked(string text) => OnChoose?.Invoke(text);

    /// <summary>
    /// Stops the tween from driving the clip of a destroyed widget.
    /// </summary>
    protected override void OnDestroy() => tween?.Kill();

    private void TweenHeight(float height, float delay, Action? done)
    {
        // Ends the running tween first, so that two never pull the height in different directions.
        // The new one starts from the height shown now, so a half-open list does not jump.
        tween?.Kill();
        tween = Tween.To(() => ShownHeight, SetHeight, height, OpenSeconds).SetEase(Ease.InOutCubic).SetDelay(delay).SetTarget(this).SetUnscaled();
        if (done != null)
        {
            tween.OnComplete(done);
        }
    }

    /// <summary>The list unrolls downwards from the label's top.</summary>
    private void SetHeight(float height)
    {
        if (listPanel != null)
        {
            // The centre moves down by half the height to hold the top still: with a top of 20,
            // height 200 puts the centre at -80 and the list spans 20 to -180.
            Vector4 clip = listPanel.ClipRegion;
            listPanel.ClipRegion = new Vector4(clip.X, top - (height / 2f), clip.Z, height);
        }
    }

    private void SetLabel(string text)
    {
        Selected = text;
        if (Label != null)
        {
            Label.Text = text;
        }
    }
}
