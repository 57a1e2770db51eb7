using System.Globalization;
using System.Numerics;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.RebelBase;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;

/// <summary>
/// The game's aids for play scripts, so a scripted run reaches what a player would only reach after a long while:
/// "give ITEM COUNT [SLOT]" puts items into the player's inventory (what does not fit drops in front of the player),
/// or as one stack into quick slot SLOT (0 to 4), whose stack moves into the inventory; and
/// "goto X Y Z YAW" stands the player at a point of the level facing the yaw (degrees), looking level; "carries
/// ITEM COUNT" fails the run unless the player carries at least that many; "scene NAME [X Y Z YAW]" takes the player to
/// another island's scene at that point, or at the place's arrival point, as a finished journey does. The money and
/// coins aids are the game's own (<see cref="GameTesting.PlayScriptAids"/>). "lock-island SCENE" closes an island
/// again as if its radio had not opened it yet (a sandbox game opens every island from the start). "bring KIND X Z"
/// moves the nearest living creature of that kind (its life-form name: deer, wolf, ...) onto the ground at that point,
/// where it goes on as it would. "alarmed" fails unless a rebel camp's siren is sounding (a check to wait for with
/// "waituntil"). "clearing X Z RADIUS" harvests out the trees, rocks and bushes around a point.
/// </summary>
public static class ScriptTestAids
{
    public static void AddTo(ScriptAids aids)
    {
        ArgumentNullException.ThrowIfNull(aids);
        aids.Register("give", Give);
        aids.Register("goto", GoTo);
        aids.Register("carries", Carries);
        aids.Register("scene", Scene);
        aids.Register("lock-island", LockIsland);
        aids.Register("bring", Bring);
        aids.Register("alarmed", Alarmed);
        aids.Register("clearing", Clearing);
    }

    /// <summary>"clearing X Z RADIUS": every tree, rock and bush shown within the radius of the point is harvested out
    /// without a drop. A new game rolls where they grow, so a play that shoots or photographs across open ground
    /// clears it first.</summary>
    public static string? Clearing(IReadOnlyList<string> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        if (words.Count != 3 || !float.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float z)
            || !float.TryParse(words[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float radius) || radius <= 0f)
        {
            return "clearing needs the x and z of a point and a radius above 0";
        }

        var centre = new Vector2(x, z);
        foreach (ResourceProducer producer in GameObject.FindObjectsOfType<ResourceProducer>())
        {
            Vector3 at = producer.Transform.Position;
            if (producer.Placer is { } placer && Vector2.Distance(new Vector2(at.X, at.Z), centre) <= radius)
            {
                placer.MarkEmpty(true);
            }
        }

        return null;
    }

    public static string? Alarmed(IReadOnlyList<string> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        foreach (AlertSpeakerViewComponent siren in GameObject.FindObjectsOfType<AlertSpeakerViewComponent>())
        {
            if (siren.IsPlaying)
            {
                return null;
            }
        }

        return "no rebel camp's siren sounds";
    }

    public static string? Bring(IReadOnlyList<string> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        if (words.Count != 3 || !float.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(words[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float z))
        {
            return "bring needs a creature kind and the x and z of a point";
        }

        if (Terrain.Active is not { } terrain)
        {
            return "no island is loaded";
        }

        Vector3 point = terrain.SurfacePoint(new Vector3(x, 0f, z)) + new Vector3(0f, 0.05f, 0f);
        BasicLifeForm? nearest = null;
        float best = float.MaxValue;
        foreach (BasicLifeForm creature in GameObject.FindObjectsOfType<BasicLifeForm>())
        {
            float d = Vector3.DistanceSquared(creature.Transform.Position, point);
            if (creature.Template?.LifeFormName == words[0] && creature.IsAlive() && creature.GameObject.ActiveInHierarchy && d < best)
            {
                nearest = creature;
                best = d;
            }
        }

        if (nearest == null)
        {
            return "no living " + words[0] + " on the island";
        }

        nearest.Teleport(point);
        Physics.SyncTransforms();
        return null;
    }

    public static string? LockIsland(IReadOnlyList<string> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        if (words.Count != 1)
        {
            return "lock-island needs the scene name of an island";
        }

        var radios = GlobalWorldController.Instance?.Entities?.RadioModules;
        if (radios == null)
        {
            return "no game is running";
        }

        return radios.Lock(words[0]) ? null : words[0] + " is not an open island";
    }

    public static string? Give(IReadOnlyList<string> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        int slot = -1;
        if (words.Count is < 2 or > 3 || !int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) || count <= 0
            || (words.Count == 3 && (!int.TryParse(words[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out slot) || slot is < 0 or >= QuickSlotsController.SlotCount)))
        {
            return "give needs an item name, a count above 0 and optionally a quick slot from 0 to " + (QuickSlotsController.SlotCount - 1);
        }

        if (PlayerInventory.OfRunningWorld() is not { } inventory)
        {
            return "no game is running";
        }

        ItemBase item = ItemBaseManager.GetInstance().GetItem(words[0]);
        if (item.IsNull)
        {
            return "no item " + words[0];
        }

        if (slot < 0)
        {
            inventory.AddOrDrop(item, count);
            return null;
        }

        ItemHolderSlot quickSlot = inventory.QuickSlots.Inventory.GetSlots()[slot];
        ItemHolder old = quickSlot.GetHolder();
        quickSlot.SetHolder(ItemHolderFactory.GetInstance().CreateByName(item.GetName(), count));
        if (!old.IsNull)
        {
            int rest = InventoryOperations.AddHolder(inventory, old);
            inventory.AddOrDrop(old.GetItem(), rest);
        }

        return null;
    }

    public static string? Carries(IReadOnlyList<string> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        if (words.Count != 2 || !int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
        {
            return "carries needs an item name and a count";
        }

        if (PlayerInventory.OfRunningWorld() is not { } inventory)
        {
            return "no game is running";
        }

        int carried = InventoryOperations.CountItem(inventory, ItemBaseManager.GetInstance().GetItem(words[0]));
        return carried >= count ? null : "the player carries " + carried + " " + words[0] + ", not " + count;
    }

    public static string? GoTo(IReadOnlyList<string> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        float[] values = new float[4];
        if (words.Count != 4)
        {
            return "goto needs x, y, z and a yaw";
        }

        for (int i = 0; i < 4; i++)
        {
            if (!float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
            {
                return "goto needs x, y, z and a yaw";
            }
        }

        if (LevelManager.Instance?.PlayerView is not { } player)
        {
            return "no player stands in a level";
        }

        player.Transform.Position = new Vector3(values[0], values[1], values[2]);
        player.Transform.LocalEulerAngles = new Vector3(0f, values[3], 0f);
        player.CamerasComponent?.ResetPitch();
        Physics.SyncTransforms();
        return null;
    }

    public static string? Scene(IReadOnlyList<string> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        float[] values = new float[4];
        if (words.Count is not 1 and not 5)
        {
            return "scene needs a scene name, and x, y, z and a yaw unless the place's arrival point will do";
        }

        if (words.Count == 1)
        {
            if (GlobalWorldController.Instance is not { HasWorld: true } game || LevelManager.Instance?.PlayerView == null
                || game.Places?.GetPlace(words[0]) is not { } place)
            {
                return "no running game has a place in the scene " + words[0];
            }

            game.RequestSceneChange(place, place.Scene.AfterTravelPosition, place.Scene.AfterTravelEulerRotation);
            return null;
        }

        for (int i = 0; i < 4; i++)
        {
            if (!float.TryParse(words[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
            {
                return "scene needs a scene name, and x, y, z and a yaw unless the place's arrival point will do";
            }
        }

        if (GlobalWorldController.Instance is not { HasWorld: true } world || world.Places?.GetPlace(words[0]) == null)
        {
            return "no running game has a place in the scene " + words[0];
        }

        world.RequestSceneChangeToScene(words[0], new Vector3(values[0], values[1], values[2]), new Vector3(0f, values[3], 0f));
        return null;
    }
}
