/*
 * Tests the ticker screen's logic component: the cycle of display, pause and off states, and how
 * saved pictures and modes are read, bounded and written back. Entities are spawned into a
 * ComponentWorld from a JSON block, optionally with a save model built by Saved. Time moves only
 * through world.Tick, at a quarter second a tick, so the state tests count ticks to land on exact
 * moments. Pixels of all frames lie in one array, frame after frame, which is why the picture
 * tests check slices of it.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.EntityComponents;

namespace Driftisle.Tests.TickerScreen;

/// <summary>Screens of 4 × 2 cells and 3 frames unless the test says otherwise; frames of 0.25 s.</summary>
public sealed class TickerScreenTests : IDisposable
{
    /// <summary>
    /// Three frames of 4 * 2 = 8 cells make the 24 pixels that the save tests count on.
    /// </summary>
    private const string Small = "{\"ticker_screen_properties\": {\"frame_size\": [4, 2], \"frames_count\": 3}}";

    private readonly ComponentWorld world = new();

    /// <summary>
    /// A quarter second has an exact binary value, so four ticks add up to one second with no
    /// rounding error at the edge.
    /// </summary>
    public TickerScreenTests() => world.FrameTime = 0.25f;

    public void Dispose() => world.Dispose();

    private EntityController Screen(string props = Small, EntitySaveModel? model = null) => world.Spawn(props, go =>
    {
        go.AddComponent<TickerScreenDataComponent>();
        go.AddComponent<TickerScreenLogicComponent>();
    }, model, "screen");

    private static TickerScreenLogicComponent Logic(EntityController e) => e.GetLogicComponent<TickerScreenLogicComponent>()!;

    /// <summary>
    /// Passes the text through the save part's own Load, so the tests cover parsing as well as the
    /// values.
    /// </summary>
    private static EntitySaveModel Saved(string body)
    {
        var model = new EntitySaveModel("test_template");
        var part = new TickerScreenSaveModel();
        part.Load(JsonValue.Parse(body));
        model.SetPart(part);
        return model;
    }

    [Fact]
    public void A_frame_with_no_pause_shows_its_second_and_hands_straight_to_the_next()
    {
        EntityController screen = Screen();
        Logic(screen).SetFrameDelayMode(0, 0);

        // Three ticks make 0.75 s, still inside the one-second display; the fourth completes it.
        world.Tick(3);
        Assert.Equal(0, Logic(screen).CurrentFrameIndex);
        world.Tick(1);
        Assert.Equal(1, Logic(screen).CurrentFrameIndex);
        Assert.IsType<TickerScreenDisplayState>(Logic(screen).CurrentState);
        // The visible frame is chosen by shifting the texture by index / count, here 1 of 3.
        Assert.Equal(1f / 3f, Logic(screen).TextureOffsetY, 4);
    }

    [Fact]
    public void A_pause_of_mode_two_darkens_the_screen_for_a_quarter_second_before_the_next_frame()
    {
        EntityController screen = Screen();

        // Four ticks use up the display second. The index stays at 0 during the pause and moves on
        // only when the pause ends, one tick later.
        world.Tick(4);
        Assert.IsType<TickerScreenDelayState>(Logic(screen).CurrentState);
        Assert.Equal(0, Logic(screen).CurrentFrameIndex);
        world.Tick(1);
        Assert.IsType<TickerScreenDisplayState>(Logic(screen).CurrentState);
        Assert.Equal(1, Logic(screen).CurrentFrameIndex);
    }

    [Fact]
    public void A_screen_turned_off_holds_its_frame_and_goes_on_from_it_when_turned_on()
    {
        EntityController screen = Screen();
        Logic(screen).SetTurnedOn(false);
        // Twenty ticks are 5 s. A running screen takes 1.25 s per frame and would have moved on
        // four times, so index 0 shows that the cycle stood still.
        world.Tick(20);
        Assert.IsType<TickerScreenOffState>(Logic(screen).CurrentState);

        Logic(screen).SetTurnedOn(true);
        Assert.Equal(0, Logic(screen).CurrentFrameIndex);
        Assert.IsType<TickerScreenDisplayState>(Logic(screen).CurrentState);
        // The save model has to be written before it is read, or it would not show the present
        // state.
        screen.WriteSaveModel();
        Assert.True(screen.SaveModel!.GetPart<TickerScreenSaveModel>()!.IsTurnedOn);
    }

    /// <summary>
    /// A picture with too few cells is dropped whole and not padded, so 5 saved ones leave all 24
    /// at 0. A picture of 40 keeps its first 24.
    /// </summary>
    [Theory]
    [InlineData(5, 24)]
    [InlineData(24, 24)]
    [InlineData(40, 24)]
    public void A_saved_picture_is_cut_to_the_screen_and_a_short_one_starts_blank(int savedLength, int length)
    {
        string pixels = string.Join(",", Enumerable.Repeat(1, savedLength));
        EntityController screen = Screen(model: Saved("{\"pixels\": [" + pixels + "]}"));

        Assert.Equal(length, Logic(screen).Pixels.Length);
        Assert.All(Logic(screen).Pixels, p => Assert.Equal(savedLength < length ? 0 : 1, p));
        screen.WriteSaveModel();
        Assert.Equal(length, screen.SaveModel!.GetPart<TickerScreenSaveModel>()!.Pixels.Length);
    }

    [Fact]
    public void Painted_cells_stay_in_their_frame_and_colour_its_light_and_texture()
    {
        EntityController screen = Screen();
        // Gives 30 values to a frame of 8 cells; the surplus must be dropped, or it would run into
        // frame 2 at cells 16 to 23.
        Logic(screen).SetFramePixels(1, Enumerable.Repeat(1, 30).ToArray());

        Assert.Equal(new int[8], Logic(screen).Pixels[..8]);
        Assert.All(Logic(screen).Pixels[8..16], p => Assert.Equal(1, p));
        Assert.Equal(new int[8], Logic(screen).Pixels[16..]);
        Assert.Equal(Logic(screen).GetPaletteColor(1), Logic(screen).GetFrameColor(1));
        // Frames are stacked in the texture two rows each, so (3, 3) is the last cell of frame 1.
        Assert.Equal(Logic(screen).GetPaletteColor(1), Logic(screen).Texture!.GetPixel(3, 3));

        EntityController again = Screen(model: ComponentWorld.RoundTrip(screen));
        Assert.Equal(Logic(screen).Pixels, Logic(again).Pixels);
    }

    [Fact]
    public void A_cell_beyond_the_palette_draws_white_and_saved_modes_are_clamped()
    {
        // Each mode list holds an entry for frame 0 only. Its 40 and -3 are clamped to 11 and 0,
        // while frame 1, which has no entry, keeps the default display mode of 2.
        EntityController screen = Screen(model: Saved("{\"pixels\": [" + string.Join(",", Enumerable.Repeat(99, 24)) + "], \"display_duration_data\": [40], \"delay_duration_data\": [-3]}"));

        Assert.Equal(Color.White, Logic(screen).Texture!.GetPixel(0, 0));
        Assert.Equal(11, Logic(screen).GetFrameData(0).DisplayMode);
        Assert.Equal(0, Logic(screen).GetFrameData(0).DelayMode);
        Assert.Equal(2, Logic(screen).GetFrameData(1).DisplayMode);
    }

    [Fact]
    public void A_screen_without_its_block_has_four_frames_of_128_by_32_and_a_three_times_texture_in_mode_one()
    {
        EntityController screen = world.Spawn("{}", go =>
        {
            go.AddComponent<TickerScreenDataComponent>().TextureMode = TickerScreenTextureMode.Mode1;
            go.AddComponent<TickerScreenLogicComponent>();
        }, name: "screen");

        // The third number is the cell count of one frame: 128 * 32 = 4096.
        Assert.Equal((128, 32, 4096), Logic(screen).GetFrameSize());
        Assert.Equal(4 * 4096, Logic(screen).Pixels.Length);
        // Mode1 draws each cell three times as large both ways: 128 * 3 = 384 wide, and 32 * 4
        // frames * 3 = 384 high.
        Assert.Equal((384, 384), (Logic(screen).Texture!.Width, Logic(screen).Texture!.Height));
    }
}
