/*
 * Drives the HUD layout editor through a running game: buttons are dragged by simulated input, the
 * editor's own buttons are tapped, and the result is read from each element's Layout and from the
 * JSON kept in PlayerPrefs. That JSON maps a panel name to element ids, and each id to a list of
 * numbers. Tests that plant a record write it between reaching the main menu and starting the
 * level, so the HUD is built with it in place. Element looks controls up by id through the shared
 * UiCustomizableElementRoot instance, which needs a loaded level.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiCustomizableElements;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.World;
using static Driftisle.Tests.Hud.IngameOptionsTests;

namespace Driftisle.Tests.Hud;

/// <summary>The HUD layout editor: controls dragged, saved in the preferences and found there after a restart.</summary>
public sealed class HudLayoutEditorTests
{
    private const string Hud = "UiRoot/GamePlayScreen/PanelsRoot/PlayerHudPanel/";
    private const string Editor = Hud + "HudEditor/Buttons/";
    private const string ShopId = "hud_ShopButton";
    private const string CraftId = "hud_CraftButton";

    [Fact]
    public void A_dragged_button_is_saved_in_the_preferences_and_stands_there_after_a_restart()
    {
        // Both boots below are given this one folder, which is how the saved layout gets from the
        // first to the second. The random name keeps other runs out of it.
        string data = Path.Combine(Path.GetTempPath(), "driftisle-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            Vector2 moved;
            CustomizableElementProperties saved;
            using (GameBoot boot = StartGame(data))
            {
                UiCustomizableElement shop = Element(ShopId);
                // Read before the editor opens, as the reference point for the drag.
                Vector2 authored = shop.Widget!.RootRect.Center;
                Tap(boot, "UiRoot/GamePlayScreen/PanelsRoot/CommonHudPanel/OptionsButton");
                Tap(boot, "UiRoot/GamePlayScreen/DialogsRoot/IngameOptionsPanel/Content/EditUiButton");
                Assert.True(UiCustomizableElementRoot.Instance!.IsEditing);
                Assert.False(shop.GameObject.GetComponent<UiButton>()!.Enabled);
                // Passing true includes inactive children, so a hidden part of the button is held
                // to the editing depth as well.
                Assert.All(shop.GetComponentsInChildren<UiWidget>(true), w => Assert.True(w.Depth >= UiCustomizableElement.EditDepth, w.GameObject.Name + " stays under the editor's shade"));

                UiInput.Drag(boot.Engine, Hud + "HudButtons/ShopButton", new Vector2(-300f, -200f));
                boot.Tick(14);
                moved = shop.Widget.RootRect.Center;
                // The drag is about 361 units long and may land up to 12 units off. The reached
                // position, not the requested one, is what the restart is compared with.
                Assert.True(Vector2.Distance(authored + new Vector2(-300f, -200f), moved) < 12f, $"{authored} -> {moved}");
                Tap(boot, Editor + "SaveButton");

                Assert.False(UiCustomizableElementRoot.Instance.IsEditing);
                Assert.True(shop.GameObject.GetComponent<UiButton>()!.Enabled);
                // Kept outside the using block, because the element belongs to the first boot and
                // is looked up anew in the second.
                saved = shop.Layout;
                JsonValue record = JsonValue.Parse(PlayerPrefs.GetString(UiCustomizableElementRoot.PreferencesKey));
                Assert.Equal(CustomizableElementProperties.FieldCount, record["player_hud"]![ShopId]!.Count);
                Assert.Empty(boot.Errors);
            }

            // The first boot is disposed by now, so the layout has to come from what was stored in
            // the folder.
            using (GameBoot again = GameBoot.ToMainMenu(data))
            {
                WorldRun.ContinueFromMenu(again);
                again.Tick(2);
                UiCustomizableElement shop = Element(ShopId);
                Assert.Equal(saved, shop.Layout);
                Assert.True(Vector2.Distance(moved, shop.Widget!.RootRect.Center) < 1.5f, $"{moved} -> {shop.Widget.RootRect.Center}");
                Assert.Empty(again.Errors);
            }
        }
        finally
        {
            // Runs after both boots are disposed, and also when an assertion fails.
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// The cases are text that is not JSON, JSON with an array at its root, and a well-formed
    /// object whose shop entry has nine numbers instead of eight. In the last, the craft entry
    /// beside it is valid and must still be applied, so one bad entry does not discard its
    /// neighbours.
    /// </summary>
    [Theory]
    [InlineData("not a layout")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"player_hud\": {\"hud_ShopButton\": [1, -600, 1, -500, 1, -100, 1, -200, 5], \"hud_CraftButton\": [1, -400, 1, -296, 1, -100, 1, -204]}}")]
    public void A_malformed_record_leaves_its_controls_where_they_were_authored(string text)
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        PlayerPrefs.SetString(UiCustomizableElementRoot.PreferencesKey, text);
        WorldRun.Start(boot);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
        boot.Tick(2);

        UiCustomizableElement shop = Element(ShopId);
        Assert.Equal(shop.ParentCanvas!.DefaultLayouts[ShopId], shop.Layout);
        CustomizableElementProperties craft = Element(CraftId).Layout;
        // Only the third case mentions the craft button, so only there is the planted layout
        // expected; the other two fall back to the default.
        Assert.Equal(
            text.Contains(CraftId, StringComparison.Ordinal) ? new CustomizableElementProperties(1, -400, 1, -296, 1, -100, 1, -204) : Element(CraftId).ParentCanvas!.DefaultLayouts[CraftId],
            craft);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Reset_brings_back_the_authored_places_and_cancel_the_saved_ones()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        // The same eight numbers as in the JSON below, in the same order as the constructor takes
        // them.
        var saved = new CustomizableElementProperties(1, -400, 1, -296, 1, -100, 1, -204);
        PlayerPrefs.SetString(UiCustomizableElementRoot.PreferencesKey, "{\"player_hud\": {\"hud_CraftButton\": [1, -400, 1, -296, 1, -100, 1, -204]}}");
        WorldRun.Start(boot);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
        boot.Tick(2);
        UiCustomizableElement craft = Element(CraftId);
        Assert.Equal(saved, craft.Layout);

        UiCustomizableElementRoot.Instance!.EnterEditMode();
        boot.Tick();
        Tap(boot, Editor + "ResetButton");
        // Reset changes the layout while the editor stays open and does not commit it: Cancel
        // afterwards returns to the saved record, not to the defaults.
        Assert.Equal(craft.ParentCanvas!.DefaultLayouts[CraftId], craft.Layout);
        Assert.True(UiCustomizableElementRoot.Instance.IsEditing);
        Tap(boot, Editor + "CancelButton");
        Assert.Equal(saved, craft.Layout);
        Assert.False(UiCustomizableElementRoot.Instance.IsEditing);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_button_dropped_past_the_right_edge_ends_half_its_width_inside_it_and_unmoved_ones_save_as_authored()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        WorldRun.Start(boot);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
        boot.Tick(2);
        UiCustomizableElement craft = Element(CraftId);
        UiCustomizableElementRoot.Instance!.EnterEditMode();
        boot.Tick();

        UiInput.Drag(boot.Engine, Hud + "HudButtons/CraftButton", new Vector2(600f, 0f));
        boot.Tick(14);
        float edge = craft.ParentCanvas!.Widget!.LocalRect.XMax;
        // The expected centre is half a width short of the canvas edge: with an edge at 640 and a
        // width of 100 it would be 590. The comparison is to one decimal place.
        Assert.Equal(edge - (craft.Widget!.Width / 2f), craft.Transform.LocalPosition.X, 1);
        Tap(boot, Editor + "SaveButton");

        JsonValue record = JsonValue.Parse(PlayerPrefs.GetString(UiCustomizableElementRoot.PreferencesKey))["player_hud"]!;
        CustomizableElementProperties shop = craft.ParentCanvas.DefaultLayouts[ShopId];
        // The shop button was not touched, yet Save writes an entry for it too. Its eight numbers
        // must equal the defaults exactly, in ToList order, so saving adds no rounding drift.
        Assert.Equal(shop.ToList(), Enumerable.Range(0, 8).Select(i => record[ShopId]![i].AsFloat));
        Assert.Empty(boot.Errors);
    }

    private static GameBoot StartGame(string data)
    {
        GameBoot boot = GameBoot.ToMainMenu(data);
        WorldRun.Start(boot);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
        boot.Tick(2);
        return boot;
    }

    /// <summary>
    /// Includes inactive elements, and Single throws when the id is missing or occurs twice, so a
    /// wrong id fails here and not in a later assertion.
    /// </summary>
    private static UiCustomizableElement Element(string id) =>
        UiCustomizableElementRoot.Instance!.GetComponentsInChildren<UiCustomizableElement>(true).Single(e => e.Id == id);
}
