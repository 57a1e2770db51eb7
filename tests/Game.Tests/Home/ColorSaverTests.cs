/*
 * Stores a colour under a name on one entity, sends that entity through a save and reads the
 * colour back from a second one, checking the white fallback before and after.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;
using Driftisle.Platform;
using Driftisle.Tests.EntityComponents;

namespace Driftisle.Tests.Home;

/// <summary>The colour saver keeps named colours through a save; a key never stored reads as white.</summary>
public sealed class ColorSaverTests : IDisposable
{
    private readonly HomeFixture home = new();

    public void Dispose() => home.Dispose();

    [Fact]
    public void A_stored_colour_comes_back_after_a_save_and_an_unknown_key_is_white()
    {
        EntityController lamp = home.Spawn("{}", null, typeof(ColorSaverDataComponent), typeof(ColorSaverLogicComponent));
        // Nothing has been stored yet, so even the key used below reads white.
        Assert.Equal(Color.White, lamp.GetLogicComponent<ColorSaverLogicComponent>()!.GetColor("light"));
        lamp.GetLogicComponent<ColorSaverLogicComponent>()!.SetColor(new Color(0.5f, 0.25f, 1f, 1f), "light");

        // A separate entity is built from the saved model, so the colour can only have come
        // through the save.
        EntityController loaded = home.Spawn("{}", ComponentWorld.RoundTrip(lamp), typeof(ColorSaverDataComponent), typeof(ColorSaverLogicComponent));

        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), loaded.GetLogicComponent<ColorSaverLogicComponent>()!.GetColor("light"));
        // Loading "light" must not change the answer for a key that was never set.
        Assert.Equal(Color.White, loaded.GetLogicComponent<ColorSaverLogicComponent>()!.GetColor("shade"));
    }
}
