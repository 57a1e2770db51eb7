/*
 * Boots the whole game to its main menu, loads an island scene and drives the placed entities
 * there, so scene data, templates, physics and views are exercised together. Tests load the scene,
 * wait until the level driver has its ObjectManager, and only then look entities up by template.
 * The chest-and-station test and the door test tap with a physics ray, while the campfire test
 * calls its component and ticks the entity by hand. ViewedOnTheIsland serves the door and campfire
 * tests, which read view components and so need the view part attached.
 */
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ItemRepairing;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Campfire;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;
using Driftisle.Tests.Inventories;

namespace Driftisle.Tests.EntityComponents;

/// <summary>The camp on the first island as the game loads it: its containers and stations hold their inventories and
/// answer a tap through the ray.</summary>
public sealed class IslandEntityComponentsTests
{
    /// <summary>
    /// Each row lists the expected inventories as name and slot count, in the order GetInventories
    /// yields them, so a change of order fails the row just as a wrong size does.
    /// </summary>
    [Theory]
    [InlineData("wooden_chest", "storage_inventory:16")]
    [InlineData("campfire", "source_inventory:3 destination_inventory:3 fuel_inventory:2")]
    [InlineData("workbench", "destination_inventory:4")]
    [InlineData("furnace", "destination_inventory:3 fuel_inventory:2")]
    [InlineData("repair_bench", "source_inventory:1 destination_inventory:1")]
    public void A_camp_entity_has_its_inventories_and_takes_a_tap_through_the_ray(string template, string inventories)
    {
        using var boot = GameBoot.ToMainMenu();
        GameManager.Instance!.SceneLoader!.LoadScene("PlayerBigIsland");
        // The driver or its ObjectManager may still be null after LoadScene, so the condition
        // accepts both as "not yet"; the lookup below dereferences them without a check.
        boot.RunUntil(() => GameObject.FindObjectOfType<StandaloneLevelDriver>()?.ObjectManager != null, "the island's entities starting");
        EntityController entity = GameObject.FindObjectOfType<StandaloneLevelDriver>()!.ObjectManager!
            .FindEntityList(e => e.TemplateName == template).First();
        var heard = new List<string>();
        // Subscribed before the tap, because the list only holds messages sent from here on.
        entity.Subscribe(InteractionLogicComponent.PlayerStartInteraction, data => heard.Add(((InteractionMessage)data!).LinkId));
        boot.Tick(2);

        // The ray starts 3 units behind the entity along its forward axis and is 5 long, so it
        // passes the centre and ends 2 units beyond it. The mask leaves out layer 2, and trigger
        // colliders are ignored, so only a solid collider can answer.
        Vector3 centre = entity.Transform.Position + new Vector3(0, 0.3f, 0);
        bool hit = Physics.Raycast(centre - entity.Transform.Forward * 3f, entity.Transform.Forward, out RaycastHit ray, 5f, ~(1 << 2), QueryTriggerInteraction.Ignore);
        Assert.True(hit, "the ray reaches " + template);
        // The tap goes to the object whose collider was hit, not to the entity found above, so a
        // collider without an IInteractable on its object fails here with a null reference.
        ray.Collider!.GameObject.GetComponent<IInteractable>()!.Interact(new GameObject("Player").AddComponent<PlayerViewController>());

        InventoryDataComponent data = entity.GetDataComponent<InventoryDataComponent>()!;
        Assert.Equal(inventories, string.Join(' ', data.GetInventories().Select(i => i.Key + ":" + i.Value.GetSlotCount())));
        // Comparing the whole list also proves the tap was reported once: a second message would
        // make it longer.
        Assert.Equal(new[] { InteractionPoint.DefaultLinkId }, heard);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_camp_door_opens_to_a_tap_through_the_ray_and_its_leaf_swings()
    {
        using var boot = GameBoot.ToMainMenu();
        EntityController door = ViewedOnTheIsland(boot, "wooden_door");

        // Aimed 1 unit above the door's origin, and from 3 units behind it along its forward axis.
        Vector3 centre = door.Transform.Position + new Vector3(0, 1f, 0);
        Assert.True(Physics.Raycast(centre - door.Transform.Forward * 3f, door.Transform.Forward, out RaycastHit ray, 5f, ~(1 << 2), QueryTriggerInteraction.Ignore));
        var player = new GameObject("Player").AddComponent<PlayerViewController>();
        // The player stands where the ray starts, so the position passed along with the tap agrees
        // with the side the door is tapped from.
        player.Transform.Position = centre - door.Transform.Forward * 3f;
        ray.Collider!.GameObject.GetComponent<IInteractable>()!.Interact(player);
        boot.Tick(60);

        Assert.True(door.GetLogicComponent<DoorLogicComponent>()!.IsOpen);
        Transform leaf = door.ViewPart!.GetComponent<RotatedDoorViewComponent>()!.DoorLeaf!;
        // Angles above 180 are turned into their negative equal before the sign is dropped: 270
        // becomes -90 and then 90. A leaf that swings either way therefore passes, within 1
        // degree.
        Assert.Equal(90f, MathF.Abs(leaf.LocalEulerAngles.Y > 180f ? leaf.LocalEulerAngles.Y - 360f : leaf.LocalEulerAngles.Y), 1f);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_camp_campfire_cooks_the_meat_laid_into_it_while_its_wood_burns_and_shows_its_flames_meanwhile()
    {
        using var boot = GameBoot.ToMainMenu();
        EntityController campfire = ViewedOnTheIsland(boot, "campfire");
        InventoryDataComponent inventories = campfire.GetDataComponent<InventoryDataComponent>()!;
        CampfireViewComponent view = campfire.ViewPart!.GetComponent<CampfireViewComponent>()!;
        // The recording backend is put in before the fire is lit, so that the fire sound started
        // later can be found among its playing clips.
        var audio = new RecordingAudioBackend();
        AudioSystem.For(boot.Engine).UseBackend(audio);
        // The unlit state is checked first; without it, flames or a lamp that were on from the
        // start would pass the checks after lighting.
        Assert.False(view.IsFireShown);
        Assert.DoesNotContain(view.GetComponentsInChildren<Light>(), l => l.IsActiveAndEnabled);

        // Fuel and meat are both in place before TurnOnFire. One wood has to last through the
        // first tick and be used up by the end of the second.
        InventoryOperations.AddHolder(inventories.GetInventory(InventoryDataComponent.FuelInventory)!, ItemHolderFactory.GetInstance().CreateByName("wood", 1));
        InventoryOperations.AddHolder(inventories.GetInventory(InventoryDataComponent.SourceInventory)!, ItemHolderFactory.GetInstance().CreateByName("raw_meat", 2));
        campfire.GetLogicComponent<CampfireComponent>()!.TurnOnFire();
        // The entity is ticked directly with one large step instead of many frames. After 20 one
        // of the two pieces is cooked and the state is still Working; after 40 more, 60 in all,
        // the fire is out.
        campfire.Tick(20f);

        Assert.True(view.IsFireShown);
        Assert.Single(audio.PlayingClip(FireStationViewComponent.DefaultFireSound));
        Assert.Contains(view.GetComponentsInChildren<Light>(), l => l.IsActiveAndEnabled && l.Type == LightType.Point);
        // One cooked piece in the first of three slots; each underscore is an empty slot.
        Assert.Equal("cooked_meat:1 _ _", InventoryFixture.Describe(inventories.GetInventory(InventoryDataComponent.DestinationInventory)!));
        Assert.Equal(ConversionState.Working, campfire.GetLogicComponentByInterface<ConversionLogicComponent>()!.GetState());
        campfire.Tick(40f);
        Assert.False(view.IsFireShown);
        Assert.Empty(audio.PlayingClip(FireStationViewComponent.DefaultFireSound));
        // With the fire out the conversion reads Paused, and the flames and the sound must have
        // ended with it.
        Assert.Equal(ConversionState.Paused, campfire.GetLogicComponentByInterface<ConversionLogicComponent>()!.GetState());
        Assert.Empty(boot.Errors);
    }

    [Theory]
    [InlineData("PlayerBigIsland")]
    [InlineData("PlayerBaseIsland")]
    public void Every_entity_whose_template_names_recipes_converts_or_repairs_by_them(string scene)
    {
        using var boot = GameBoot.ToMainMenu();
        GameManager.Instance!.SceneLoader!.LoadScene(scene);
        boot.RunUntil(() => GameObject.FindObjectOfType<StandaloneLevelDriver>()?.ObjectManager != null, "the island's entities starting");
        // The null-conditional chain drops entities without a template, without the recipe
        // property or with no recipe template named in it, leaving those that promise recipes.
        var stations = GameObject.FindObjectOfType<StandaloneLevelDriver>()!.ObjectManager!
            .FindEntityList(e => e.Template?.GetProperty<LevelObjectPropertiesConversionRecipes>()?.Template != null).ToList();

        // Needed because Assert.All passes on an empty list, which would hide a filter that
        // matches nothing.
        Assert.NotEmpty(stations);
        // A missing component or recipe list gives null, and null > 0 is false, so it counts as no
        // recipes. A converter needs both loaded recipes and its logic component; for a repair
        // station the loaded repair recipes are enough.
        Assert.All(stations, e => Assert.True(
            (e.GetDataComponent<ConversionDataComponent>()?.GetRecipes()?.Count > 0 && e.GetLogicComponentByInterface<ConversionLogicComponent>() != null)
            || e.GetDataComponent<ItemRepairingDataComponent>()?.GetRepairRecipes()?.Count > 0,
            e.TemplateName + " names recipes it does nothing with"));
    }

    /// <summary>The first island loaded, and its first entity of the template in view, its view part attached.</summary>
    private static EntityController ViewedOnTheIsland(GameBoot boot, string template)
    {
        GameManager.Instance!.SceneLoader!.LoadScene("PlayerBigIsland");
        boot.RunUntil(() => GameObject.FindObjectOfType<StandaloneLevelDriver>()?.ObjectManager != null, "the island's entities starting");
        EntityController entity = GameObject.FindObjectOfType<StandaloneLevelDriver>()!.ObjectManager!
            .FindEntityList(e => e.TemplateName == template).First();
        // The orbit script is switched off first, so it cannot move the camera away from the
        // position set on the next line.
        GameObject.FindObjectOfType<CameraOrbit>()!.Enabled = false;
        // Three units up and six back puts the camera about 6.7 units from the entity. Only the
        // position is set; the rotation stays as it was.
        Camera.Main!.Transform.Position = entity.Transform.Position + new Vector3(0, 3, -6);

        // Past the space grid's next look at the view (every 3 s), which wakes the camp's clusters.
        boot.Tick(200);
        return entity;
    }
}
