/*
 * Plays the trip to a traveler shack through the running game, from the interaction that activates
 * the shack to the tap on a dialog button. The interaction opens the local map, the shack's marker
 * on it opens the dialog, and the dialog shows either the travel part or the information part.
 * What decides between them is whether the player is near an activated shack when the marker is
 * tapped. Each step is followed by a few ticks so that the game can act on it before the next
 * check.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels.TravelUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.TravelerShacks;
using Driftisle.Platform;
using Driftisle.Tests.MainMenu;
using Driftisle.Tests.Player;
using Driftisle.Tests.World;

namespace Driftisle.Tests.Maps;

/// <summary>The shack dialog opened from a shack's marker on the local map.</summary>
public sealed class TravelerShackDialogTests
{
    [Fact]
    public void At_an_activated_shack_its_marker_offers_the_trip_for_energy_and_the_trip_closes_the_maps()
    {
        using GameBoot boot = RadioModuleTests.StartStoryOnBaseIsland();
        TravelerShackLogicComponent shack = GameObject.FindObjectsOfType<TravelerShackLogicComponent>().Single();
        PlayerRun.Teleport(shack.Transform.Position + new Vector3(300f, 0f, 0f));
        boot.Tick(120);
        // Falls back to the shack entity itself when it has no InteractionPoint child.
        PlayerRun.Player.StandBefore(shack.GetEntity().Transform.Find("InteractionPoint") ?? shack.GetEntity().Transform, 3f);
        boot.Tick(120);

        // The first tap on the shack activates it and opens the local map, where it now has a marker.
        shack.GetEntity().SendEvent(InteractionLogicComponent.PlayerStartInteraction, new InteractionMessage(PlayerRun.Player, string.Empty));
        boot.Tick(5);
        Assert.True(GlobalWorldController.Instance!.GlobalMap!.IsShown);
        GlobalTravelerShackView marker = GlobalWorldController.Instance.GlobalMap.Icons.OfType<GlobalTravelerShackView>().Single();
        // The travel offer depends on this, so it is checked before the marker is tapped.
        Assert.True(TravelerShackLogicComponent.IsClosestShackActivated());
        // Read before the trip, so the later check compares with the real starting amount and not
        // a fixed number.
        int energy = TravelCosts.GetPlayerEnergy();

        marker.OnMapTap();
        boot.Tick(3);
        var dialog = Assert.Single(Driftisle.CoreScripts.DisplayManagement.DisplayManager.Instance!.CurrentScreen()!.DialogViews.OfType<UiTravelerShackDialogView>());
        Assert.True(dialog.TravelRoot!.ActiveSelf);
        Assert.False(dialog.OkButton!.ActiveSelf);
        Assert.Equal(1, dialog.EnergyCost);
        // The price label must read like a crafting requirement: energy held against the 1
        // required.
        Assert.Equal(CraftingText(energy, 1), dialog.RequiredEnergyView!.AmountLabel!.Text);

        // Tapping by the button's path sends the input through the interface, so a button that
        // cannot be reached fails the test.
        MenuRun.Tap(boot, UiInput.PathOf(dialog.StartTravelButton!));
        boot.Tick(2);

        Assert.True(Vector3.Distance(shack.GetSpawnPosition(), PlayerRun.Player.Transform.Position) < 0.5f);
        Assert.Equal(energy - 1, TravelCosts.GetPlayerEnergy());
        Assert.False(GlobalWorldController.Instance.GlobalMap.IsShown);
        Assert.False(MenuRun.IsOpen(UiTravelerShackDialogView.DIALOG_NAME));
    }

    [Fact]
    public void Away_from_an_activated_shack_its_marker_only_says_so_and_ok_takes_the_player_nowhere()
    {
        using GameBoot boot = RadioModuleTests.StartStoryOnBaseIsland();
        TravelerShackLogicComponent shack = GameObject.FindObjectsOfType<TravelerShackLogicComponent>().Single();
        // The event is sent straight to the shack, so the player need not walk there to activate
        // it.
        shack.GetEntity().SendEvent(InteractionLogicComponent.PlayerStartInteraction, new InteractionMessage(PlayerRun.Player, string.Empty));
        boot.Tick(5);
        GlobalTravelerShackView marker = GlobalWorldController.Instance!.GlobalMap!.Icons.OfType<GlobalTravelerShackView>().Single();
        PlayerRun.Teleport(shack.Transform.Position + new Vector3(300f, 0f, 0f));
        boot.Tick(30);
        // The shack was activated above, yet the answer is false from 300 units away: distance
        // counts as well as activation.
        Assert.False(TravelerShackLogicComponent.IsClosestShackActivated());

        marker.OnMapTap();
        boot.Tick(3);
        var dialog = Assert.Single(Driftisle.CoreScripts.DisplayManagement.DisplayManager.Instance!.CurrentScreen()!.DialogViews.OfType<UiTravelerShackDialogView>());
        Assert.True(dialog.InfoRoot!.ActiveSelf);
        Assert.False(dialog.StartTravelButton!.ActiveSelf);
        MenuRun.Tap(boot, UiInput.PathOf(dialog.OkButton!));
        boot.Tick(2);

        Assert.False(MenuRun.IsOpen(UiTravelerShackDialogView.DIALOG_NAME));
        // The player was moved 300 units off, and a trip would have ended within half a unit of
        // the spawn position, so 100 separates the two outcomes clearly.
        Assert.True(Vector3.Distance(shack.GetSpawnPosition(), PlayerRun.Player.Transform.Position) > 100f);
    }

    /// <summary>
    /// Uses the crafting list's own formatter, so the expected text follows any change to that
    /// format.
    /// </summary>
    private static string CraftingText(int held, int required) =>
        Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi.CraftRecipeItemView.AmountText(held, required);
}
