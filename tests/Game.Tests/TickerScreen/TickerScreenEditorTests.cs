/*
 * Exercises TickerScreenEditor, which edits one frame of a screen in a buffer of its own and
 * writes it back only through SaveFrame. Screen spawns a real entity for each editor to work on,
 * and Rows turns the buffer into text so that whole pictures can be compared. Loading or selecting
 * a frame refills the buffer from the screen and so discards unsaved cells. The copied frame and
 * the brush size outlive a single editor, and the tests check this by making a second one.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;
using Driftisle.Platform;
using Driftisle.Tests.EntityComponents;

namespace Driftisle.Tests.TickerScreen;

/// <summary>Editors of screens of 4 × 2 cells and 3 frames, or 6 × 3 where a larger frame is needed.</summary>
public sealed class TickerScreenEditorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own
    /// world, and Dispose ends it.
    /// </summary>
    private readonly ComponentWorld world = new();

    public void Dispose() => world.Dispose();

    private TickerScreenLogicComponent Screen(int width = 4, int height = 2) => world.Spawn(
        "{\"ticker_screen_properties\": {\"frame_size\": [" + width + ", " + height + "], \"frames_count\": 3}}", go =>
        {
            go.AddComponent<TickerScreenDataComponent>();
            go.AddComponent<TickerScreenLogicComponent>();
        }, name: "screen").GetLogicComponent<TickerScreenLogicComponent>()!;

    /// <summary>
    /// Writes the buffer row by row, with row 0 first and a slash between rows. Cell (x, y) lies at
    /// x + y * Width, and single-digit colours keep one character per cell.
    /// </summary>
    private static string Rows(TickerScreenEditor editor) => string.Join("/", Enumerable.Range(0, editor.Height)
        .Select(y => string.Concat(Enumerable.Range(0, editor.Width).Select(x => editor.Buffer[x + (y * editor.Width)]))));

    /// <summary>
    /// Brush 3 reaches one cell to each side of its centre and brush 5 reaches two. In the last
    /// case (9, -4) is first clamped to (3, 0); the brush then covers columns 2 to 4 and rows -1 to
    /// 1, of which only columns 2 and 3 in rows 0 and 1 exist.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, "1000/0000")]
    [InlineData(3, 0, 0, "1100/1100")]
    [InlineData(3, 2, 1, "0111/0111")]
    [InlineData(5, 0, 0, "1110/1110")]
    [InlineData(3, 9, -4, "0011/0011")]
    public void The_square_brush_paints_round_the_clamped_cell_and_skips_cells_outside(int brush, int x, int y, string rows)
    {
        var editor = new TickerScreenEditor(Screen());
        editor.SetBrushSize(brush);
        editor.SelectColor(1);

        editor.Paint(x, y);

        Assert.Equal(rows, Rows(editor));
        Assert.True(editor.IsChanged);
        Assert.Equal(editor.Screen.GetPaletteColor(1), editor.Texture.GetPixel(x < 4 ? Math.Max(x, 0) : 3, Math.Clamp(y, 0, 1)));
    }

    [Fact]
    public void Painting_a_cell_its_own_colour_changes_nothing_and_only_saving_reaches_the_screen()
    {
        TickerScreenLogicComponent screen = Screen();
        var editor = new TickerScreenEditor(screen);
        editor.SetBrushSize(1);
        // No colour has been selected yet, and the starting one equals the blank cells, so this
        // stroke must not mark the frame as changed.
        editor.Paint(1, 1);
        Assert.False(editor.IsChanged);

        editor.SelectColor(3);
        editor.Fill(3);
        Assert.All(screen.Pixels, p => Assert.Equal(0, p));
        editor.SaveFrame();

        // A frame is 4 * 2 = 8 cells, so the first 8 belong to frame 0 and the remaining 16 to the
        // two frames that must stay blank.
        Assert.False(editor.IsChanged);
        Assert.All(screen.Pixels[..8], p => Assert.Equal(3, p));
        Assert.All(screen.Pixels[8..], p => Assert.Equal(0, p));
    }

    [Fact]
    public void Another_frame_drops_unsaved_edits_and_the_reset_reads_the_frame_again()
    {
        TickerScreenLogicComponent screen = Screen();
        var editor = new TickerScreenEditor(screen);
        editor.Fill(2);
        // Going away and back loads frame 0 from the screen again, where the fill was never saved.
        editor.SelectFrame(1);
        editor.SelectFrame(0);
        Assert.Equal("0000/0000", Rows(editor));

        editor.Fill(4);
        editor.LoadFrame();
        Assert.Equal("0000/0000", Rows(editor));
        Assert.False(editor.IsChanged);
    }

    [Fact]
    public void A_frame_copied_from_a_small_screen_replaces_only_the_first_cells_of_a_larger_one()
    {
        var small = new TickerScreenEditor(Screen());
        small.Fill(5);
        small.CopyFrame();

        var large = new TickerScreenEditor(Screen(6, 3));
        // The copy was made by another editor, so it is held outside both. Pasting goes by flat
        // index and not by rectangle: the 8 copied cells fill all 6 of the first row and spill 2
        // into the second.
        large.PasteFrame();

        Assert.Equal("555555/550000/000000", Rows(large));
        Assert.True(large.IsChanged);
    }

    [Fact]
    public void Modes_stop_at_ten_seconds_of_display_and_five_of_pause_and_both_read_in_seconds()
    {
        var editor = new TickerScreenEditor(Screen());
        // Twenty steps run past both limits, so the setters have to hold the modes at their
        // highest values.
        for (int i = 0; i < 20; i++)
        {
            editor.SetDisplayMode(editor.DisplayMode + 1);
            editor.SetDelayMode(editor.DelayMode + 1);
        }

        // The modes are read back from the screen's frame data below, which the editor reaches
        // only by saving.
        editor.SaveFrame();

        Assert.Equal((11, 9), (editor.Screen.GetFrameData(0).DisplayMode, editor.Screen.GetFrameData(0).DelayMode));
        Assert.Equal("5.00 " + Localization.Get(UiTickerScreenPanel.SecondsKey), UiTickerScreenPanel.DurationText(TickerScreenDurations.Delay(editor.DelayMode)));
    }

    [Fact]
    public void The_brush_size_is_kept_for_the_next_editor()
    {
        var editor = new TickerScreenEditor(Screen());
        editor.SetBrushSize(5);

        // The second editor gets its size from the stored preference; no frame was saved in
        // between.
        Assert.Equal(5, new TickerScreenEditor(Screen()).BrushSize);
        Assert.Equal(5, PlayerPrefs.GetInt(TickerScreenEditor.BrushSizePreference));
    }
}
