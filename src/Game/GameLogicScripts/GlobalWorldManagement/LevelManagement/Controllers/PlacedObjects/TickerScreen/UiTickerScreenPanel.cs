/*
 * Connects the controls of the frame editor to a TickerScreenEditor and keeps the view in step
 * with it. OnInit attaches handlers that look up Editor when they run, while OnBeforeShow creates
 * the editor for the target screen, then fills the palette and slider. Press and drag go through
 * PaintAtPointer and PointerCell to Editor.Paint. Handlers do not update the labels themselves:
 * OnUpdate calls Refresh, which reads the editor and screen state back into the view.
 */
using System.Globalization;
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>
/// "TickerScreenPanel": the full-screen editor of a ticker screen's frames. The finger paints the zoomed canvas with
/// the brush; the palette, brush size, fill, clear, copy and paste, the frame buttons and the display and pause times
/// work on the editor's buffer, which the save button hands to the screen.
/// </summary>
public sealed class UiTickerScreenPanel : UiFullScreenPanelView
{
    public override bool OnBackKey()
    {
        Close();
        return true;
    }

    public const string TargetParameter = "target";
    public const string PaletteItemAsset = "TickerPaletteItem";
    public const string SecondsKey = "ui-sec";

    private static readonly Color ActiveFrameColor = new(0.95f, 0.76f, 0.31f);
    private static readonly Color InactiveFrameColor = new(0.3f, 0.33f, 0.37f);

    private bool painting;
    /// <summary>
    /// The state the labels were last written for; Refresh formats and localizes their text again
    /// only when the current tuple differs.
    /// </summary>
    private (int Display, int Delay, int Brush, bool On) shown = (-1, -1, -1, false);

    public TickerScreenEditor? Editor { get; private set; }

    public GameObject? CloseButton { get; set; }

    public GameObject? SaveFrameButton { get; set; }

    public GameObject? ResetFrameButton { get; set; }

    public GameObject? ClearButton { get; set; }

    public GameObject? ClearWithColorButton { get; set; }

    public GameObject? FrameCopyButton { get; set; }

    public GameObject? FramePasteButton { get; set; }

    public GameObject? ToggleStateButton { get; set; }

    public UiLabel? ToggleStateButtonLabel { get; set; }

    public GameObject? FadeOverlay { get; set; }

    public List<GameObject> FrameIndexButtons { get; set; } = new();

    public UiWidget? CanvasWidget { get; set; }

    public UiPixelTexture? CanvasTextureView { get; set; }

    public GameObject? FrameDisplayDurationDecreaseButton { get; set; }

    public GameObject? FrameDisplayDurationIncreaseButton { get; set; }

    public UiLabel? FrameDisplayDurationLabel { get; set; }

    public GameObject? FrameDelayDurationDecreaseButton { get; set; }

    public GameObject? FrameDelayDurationIncreaseButton { get; set; }

    public UiLabel? FrameDelayDurationLabel { get; set; }

    public UiTickerScreenSliderView? BrushSizeSlider { get; set; }

    public UiSprite? PointerColorIndicator { get; set; }

    public UiGrid? PaletteItemsRoot { get; set; }

    /// <summary>"0.25 sec": the pause is a number of seconds as much as the display time.</summary>
    public static string DurationText(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.00} {1}", seconds, Localization.Get(SecondsKey));

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        Click(CloseButton, Close);
        // These handlers are attached before OnBeforeShow sets Editor, hence the null checks:
        // without an editor a click changes nothing.
        Click(SaveFrameButton, () => Editor?.SaveFrame());
        Click(ResetFrameButton, () => Editor?.LoadFrame());
        Click(ClearButton, () => Ask("ui-ts_dialogue_clear", () => Editor?.Fill(0)));
        Click(ClearWithColorButton, () => Ask("ui-ts_dialogue_fill", () => Editor?.Fill(Editor.SelectedColor)));
        Click(FrameCopyButton, () => Editor?.CopyFrame());
        Click(FramePasteButton, () => Ask("ui-ts_dialogue_paste", () => Editor?.PasteFrame()));
        Click(ToggleStateButton, ToggleState);
        // The panel steps the mode by one and sets no limit of its own; Refresh later shows
        // whatever mode the editor then holds.
        Click(FrameDisplayDurationDecreaseButton, () => Editor?.SetDisplayMode(Editor.DisplayMode - 1));
        Click(FrameDisplayDurationIncreaseButton, () => Editor?.SetDisplayMode(Editor.DisplayMode + 1));
        Click(FrameDelayDurationDecreaseButton, () => Editor?.SetDelayMode(Editor.DelayMode - 1));
        Click(FrameDelayDurationIncreaseButton, () => Editor?.SetDelayMode(Editor.DelayMode + 1));
        if (BrushSizeSlider != null)
        {
            // Brushes are odd so they have a middle cell: the slider's stops are 1, 3, 5 and so on.
            BrushSizeSlider.InitWidget(this, null);
            BrushSizeSlider.Formatter = static (_, value) => ((value * 2) + 1).ToString(CultureInfo.InvariantCulture);
            BrushSizeSlider.OnValueChanged = (_, value) => Editor?.SetBrushSize((value * 2) + 1);
        }
        for (int i = 0; i < FrameIndexButtons.Count; i++)
        {
            // Each handler needs its own copy. A for loop has one variable for all its passes, so
            // capturing i would make every button select FrameIndexButtons.Count.
            int index = i;
            Click(FrameIndexButtons[i], () => Editor?.SelectFrame(index));
        }

        if (CanvasWidget != null)
        {
            UiEventListener listener = UiEventListener.Get(CanvasWidget.GameObject);
            listener.Press += (_, pressed) =>
            {
                // Follows the press state: true on touch, false on release, so Drag paints only
                // during a stroke that began on the canvas. Painting on the press itself lets a
                // tap without movement mark a cell.
                painting = pressed;
                if (pressed)
                {
                    PaintAtPointer();
                }
            };
            listener.Drag += (_, _) =>
            {
                if (painting)
                {
                    PaintAtPointer();
                }
            };
        }
    }

    protected override void OnBeforeShow(Dictionary<string, object>? parameters)
    {
        // Without a TickerScreenLogicComponent under the target key the setup is skipped and
        // Editor stays as it was, which is null if no target was ever given.
        if (parameters?.GetValueOrDefault(TargetParameter) is not TickerScreenLogicComponent target)
        {
            return;
        }

        // Each showing with a target gets a new editor, so the canvas must be pointed at the new
        // editor's texture and the palette handlers built again.
        Editor = new TickerScreenEditor(target);
        if (CanvasTextureView != null)
        {
            CanvasTextureView.Texture = Editor.Texture;
        }

        BuildPalette(target);
        // Inverse of the slider's value * 2 + 1: a brush of 5 cells is stop 2, and the formatter
        // turns that back into "5".
        BrushSizeSlider?.SetValue((Editor.BrushSize - 1) / 2);
        Refresh();
    }

    protected override void OnUpdate(float dt) => Refresh();

    /// <summary>The cell under the finger, row 0 at the top of the canvas.</summary>
    public (int X, int Y)? PointerCell()
    {
        if (CanvasWidget?.Root is not { } root || Editor == null || GameObject.Engine is not { } engine)
        {
            return null;
        }

        // No current touch means no cell, and PaintAtPointer then leaves the buffer alone.
        Vector2? screenPoint = UiInput.For(engine).CurrentTouch?.Position;
        if (screenPoint == null)
        {
            return null;
        }

        Vector2 point = root.ScreenToRoot(screenPoint.Value);
        Rect rect = CanvasWidget.RootRect;
        // The distance from the left edge is scaled to cells: with the rect at X 100, 320 wide and
        // 32 cells across, a point at X 115 gives 1.5 and so cell 1. Floor rather than a plain
        // cast puts a point just left of the canvas in cell -1 instead of 0. The result is not
        // clamped, so a drag past the edge passes outside cells to Editor.Paint.
        int x = (int)Math.Floor((point.X - rect.X) / rect.Width * Editor.Width);
        // Root Y grows upward while rows count downward, so the distance is taken from the top
        // edge: 5 units below the top of a canvas 160 high with 16 rows gives 0.5, row 0.
        int y = (int)Math.Floor((rect.Y + rect.Height - point.Y) / rect.Height * Editor.Height);
        return (x, y);
    }

    private void PaintAtPointer()
    {
        if (PointerCell() is { } cell)
        {
            Editor?.Paint(cell.X, cell.Y);
        }
    }

    /// <summary>Clear, fill and paste replace the frame's cells, so the player confirms first.</summary>
    private static void Ask(string key, Action onConfirm) =>
        UiTickerScreenDialogue.Show(Localization.Get(key), Localization.Get(key + "_sub"), result =>
        {
            // A rejection needs no work here, as the dialogue closes itself after either answer.
            if (result == UiTickerScreenDialogueResult.Confirm)
            {
                onConfirm();
            }
        });

    private void ToggleState()
    {
        if (Editor != null)
        {
            // Acts on the screen directly, not on the frame buffer, so it does not wait for the
            // save button.
            Editor.Screen.SetTurnedOn(!Editor.Screen.IsTurnedOn);
        }
    }

    private void BuildPalette(TickerScreenLogicComponent target)
    {
        if (PaletteItemsRoot == null)
        {
            return;
        }

        // The children are collected first so that destroying them does not disturb the walk over
        // Children.
        var old = new List<GameObject>();
        foreach (Transform child in PaletteItemsRoot.Transform.Children)
        {
            old.Add(child.GameObject);
        }

        old.ForEach(GameObject.Destroy);
        for (int i = 0; i < target.GetPaletteSize(); i++)
        {
            GameObject? item = AssetResourcesManager.AddChildObject(PaletteItemsRoot.GameObject, PaletteItemAsset);
            if (item == null)
            {
                // A failed item leaves a gap in the grid only; the others still carry their true
                // palette index, since it comes from i and not from the number of items made.
                continue;
            }

            // Copied for the click handler, which would otherwise see the loop variable's final
            // value.
            int index = i;
            item.Name = "Color_" + i.ToString(CultureInfo.InvariantCulture);
            if (item.GetComponent<UiSprite>() is { } sprite)
            {
                sprite.Color = target.GetPaletteColor(i);
            }

            if (item.GetComponentInChildren<UiLabel>(true) is { } label)
            {
                label.Text = string.Empty;
            }

            Click(item, () => Editor?.SelectColor(index));
        }

        PaletteItemsRoot.Reposition();
    }

    private void Refresh()
    {
        if (Editor == null)
        {
            return;
        }

        // Runs on each refresh, outside the tuple check, because painting changes IsChanged
        // without touching any value in the tuple.
        SaveFrameButton?.SetActive(Editor.IsChanged);
        (int, int, int, bool) now = (Editor.DisplayMode, Editor.DelayMode, Editor.BrushSize, Editor.Screen.IsTurnedOn);
        if (now != shown)
        {
            shown = now;
            FrameDisplayDurationLabel.SetTextIfChanged(DurationText(TickerScreenDurations.Display(Editor.DisplayMode)));
            FrameDelayDurationLabel.SetTextIfChanged(DurationText(TickerScreenDurations.Delay(Editor.DelayMode)));
            // The label names what a click will do, not the present state: a screen that is on
            // shows the "ui-off" text.
            ToggleStateButtonLabel.SetTextIfChanged(Localization.Get(Editor.Screen.IsTurnedOn ? "ui-off" : "ui-on").ToUpperInvariant());
        }

        FadeOverlay?.SetActive(!Editor.Screen.IsTurnedOn);
        if (PointerColorIndicator != null)
        {
            PointerColorIndicator.Color = Editor.Screen.GetPaletteColor(Editor.SelectedColor);
        }

        for (int i = 0; i < FrameIndexButtons.Count; i++)
        {
            if (FrameIndexButtons[i].GetComponent<UiSprite>() is { } sprite)
            {
                // The index in the button list is the frame number, so the list order must match
                // the frames.
                sprite.Color = i == Editor.SelectedFrame ? ActiveFrameColor : InactiveFrameColor;
            }
        }
    }

    /// <summary>
    /// Controls absent from the layout are skipped. Handlers are added, not replaced, so wiring the
    /// same button twice would run its action twice.
    /// </summary>
    private static void Click(GameObject? button, Action action)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => action();
        }
    }
}
