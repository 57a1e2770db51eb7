/*
 * Follows one coloured lamp from placing through colouring to saving and restoring. Place serves
 * both halves: it creates a new lamp, or one from a saved model, and waits for its view. Power and
 * the opening of the panel are brought about by events sent to the entity, so no generator, unit
 * or switch is needed. The colour is read from the Light component itself as well as from the
 * view, and the saved model goes through JSON text, so only what survives writing and parsing can
 * bring it back.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity.Panels;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.InventoryScreen;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Electricity;

/// <summary>The coloured lamp placed on the big island: its panel's colour buttons, the colour it keeps and shows.</summary>
public sealed class RgbLampTests
{
    /// <summary>
    /// Without a model the lamp is made from its template; with one it is made from the save under
    /// a new id. Both then take the same steps, so the two lamps can be compared.
    /// </summary>
    private static EntityController Place(GameBoot boot, EntitySaveModel? saved = null)
    {
        LevelObjectManager objects = LevelManager.Instance!.ObjectManager!;
        EntityController lamp = saved == null ? objects.CreateEntityByName("rgb_lamp")! : objects.CreateEntityFromSaveNewId(saved)!;
        Transform player = PlayerRun.Player.Transform;
        // The height is dropped from the forward direction before normalizing, so a tilted view
        // does not shorten the distance: (0, -0.6, 0.8) becomes (0, 0, 1) and the lamp stands the
        // full 2.5 away. The direction must have a horizontal part, as a zero vector cannot be
        // normalized.
        lamp.CachedTransform.Position = player.Position + (Vector3.Normalize(player.Forward with { Y = 0f }) * 2.5f);
        objects.FinishPendingEntities();
        lamp.RegisterForSave();
        // Passes the position just set on to physics without waiting for a step.
        Physics.SyncTransforms();
        boot.RunUntil(() => lamp.ViewPart != null, "the lamp's view", 600);
        return lamp;
    }

    private static RgbLightPowerConsumerViewComponent View(EntityController lamp) => lamp.ViewPart!.GetComponent<RgbLightPowerConsumerViewComponent>()!;

    private static Light Glow(EntityController lamp) => View(lamp).LightObject!.GetComponent<Light>()!;

    [Fact]
    public void A_tap_opens_the_panel_with_a_button_per_colour_and_a_button_colours_the_lit_lamp_and_is_kept()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController lamp = Place(boot);
        // A lamp that was never coloured reads as white under the view's colour key.
        Assert.Equal(Color.White, lamp.GetLogicComponent<ColorSaverLogicComponent>()!.GetColor(RgbLightPowerConsumerViewComponent.ColorKey));
        // The message carries a power state, and receiving HasPower is enough to light the lamp.
        lamp.SendEvent(ElectricityMessages.WorkStateChanged, DevicePowerState.HasPower);
        Assert.True(View(lamp).IsLit);
        Assert.Equal(Color.White, Glow(lamp).Color);

        lamp.SendEvent(ElectricityMessages.ShowUi, lamp.GetLogicComponent<PowerConsumerLogicComponent>());
        boot.Tick(2);
        RgbLampPanel panel = Assert.IsType<RgbLampPanel>(InventoryScreenRun.Panel.CustomPanel);
        List<Color> offered = View(lamp).AllColors;
        // Guards the index used below: button 2 stands for offered[2], the third colour, as the
        // buttons are counted from zero.
        Assert.True(offered.Count >= 4);
        Assert.Equal(offered.Count, panel.ColorsGrid!.Transform.Children.Count);
        InventoryScreenRun.Tap(boot, "Right/Placer/RgbLampConsumerPanel/Colors/" + RgbLampPanel.ColorButtonPrefix + "2");

        Assert.Equal(offered[2], Glow(lamp).Color);
        Assert.Equal(offered[2], View(lamp).CurrentColor);

        // Kept with the lamp: written and put back, it lights in the picked colour.
        EntitySaveModel saved = EntitySaveModel.FromJson(JsonValue.Parse(lamp.WriteSaveModel().ToJson().ToJson()));
        // Destroyed only after its model was written, and given a tick to go before the
        // replacement is placed on the same spot.
        lamp.RequestDestroy();
        boot.Tick();
        EntityController again = Place(boot, saved);
        // The new entity has to be told about power again before its light is checked.
        again.SendEvent(ElectricityMessages.WorkStateChanged, DevicePowerState.HasPower);
        Assert.Equal(offered[2], Glow(again).Color);
        Assert.Empty(boot.Errors);
    }
}
