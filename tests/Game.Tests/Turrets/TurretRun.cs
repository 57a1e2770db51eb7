using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Turrets;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.Creatures;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.Tests.Turrets;

/// <summary>
/// A turret placed on the big island as the placer places it, 8 m north of a creature spot 10 m east of the player,
/// so no shot passes the player; creatures of the test's own stand there and are not ticked.
/// </summary>
internal static class TurretRun
{
    public static Vector3 CreatureSpot => CreatureRun.Ground(CreatureRun.Start + new Vector3(10f, 0f, 0f));

    public static Vector3 TurretSpot => CreatureRun.Ground(CreatureRun.Start + new Vector3(10f, 0f, 8f));

    public static EntityController Place(GameBoot boot, EntitySaveModel? saved = null)
    {
        LevelObjectManager objects = LevelManager.Instance!.ObjectManager!;
        EntityController turret = saved == null ? objects.CreateEntityByName("auto_turret")! : objects.CreateEntityFromSaveNewId(saved)!;
        turret.CachedTransform.Position = TurretSpot;
        objects.FinishPendingEntities();
        turret.RegisterForSave();
        Physics.SyncTransforms();
        boot.RunUntil(() => Logic(turret).IsActive && turret.ViewPart != null, "the turret's cluster and view", 600);
        return turret;
    }

    /// <summary>The turret written to its record and put back as a new one in its place.</summary>
    public static EntityController Reload(GameBoot boot, EntityController turret)
    {
        EntitySaveModel saved = EntitySaveModel.FromJson(JsonValue.Parse(turret.WriteSaveModel().ToJson().ToJson()));
        turret.RequestDestroy();
        boot.Tick();
        return Place(boot, saved);
    }

    public static TurretLogicComponent Logic(EntityController turret) => turret.GetLogicComponent<TurretLogicComponent>()!;

    public static TurretViewComponent View(EntityController turret) => turret.ViewPart!.GetComponentInChildren<TurretViewComponent>()!;

    public static Inventory Ammo(EntityController turret) => Logic(turret).AmmoInventory!;

    public static ItemBase Item(string name) => ItemBaseManager.ItemsByName[name];

    public static void Put(EntityController turret, int slot, string item, int amount) =>
        InventoryOperations.PutHolderAt(Ammo(turret), ItemHolderFactory.GetInstance().CreateWithAmount(Item(item), amount), slot);

    public static int AmmoLeft(EntityController turret) => InventoryOperations.CountItem(Ammo(turret), Item("pistol_ammo"));

    public static T Creature<T>(string kind, Vector3 at)
        where T : BasicLifeForm
    {
        T creature = CreatureRun.Spawn<T>(kind, at, 0f);
        return creature;
    }

    /// <summary>The names of the turret's entity events, in order, from now on.</summary>
    public static List<string> Record(EntityController turret, params string[] names)
    {
        var seen = new List<string>();
        foreach (string name in names)
        {
            turret.Subscribe(name, _ => seen.Add(name));
        }

        return seen;
    }

    /// <summary>Frames for the seconds given (game time), stopping early once the condition holds; the seconds run.</summary>
    public static float Run(GameBoot boot, float seconds, Func<bool>? until = null)
    {
        float t = 0f;
        while (t < seconds)
        {
            boot.Tick();
            t += boot.Engine.Time.DeltaTime;
            if (until?.Invoke() == true)
            {
                break;
            }
        }

        return t;
    }

    /// <summary>A wall of plain collider between two points, standing on the ground.</summary>
    public static GameObject WallBetween(Vector3 a, Vector3 b)
    {
        var wall = new GameObject("test wall");
        wall.Transform.Position = ((a + b) / 2f) + new Vector3(0f, 1f, 0f);
        wall.Transform.Rotation = MathUtil.LookRotation((b - a) with { Y = 0f }, Vector3.UnitY);
        BoxCollider box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 4f, 0.3f);
        Physics.SyncTransforms();
        return wall;
    }
}
