/*
 * Keeps a visible object in the level for each bag the player has dropped in the current scene.
 * Init finds the world controller and makes the root object, so it must run before AfterRestore,
 * which shows the stored bags of this scene. SpawnBagAtPlayer adds a new bag through the same Show
 * path. The bag controllers belong to the world's bag manager, while this class holds just their
 * views and lets go of them in Unload.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Backpacks;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;

/// <summary>Shows the bags the player dropped in this scene and drops a new one when the player dies here.</summary>
public sealed class PlayerBagSpawnController : LevelLogicPreplacedController
{
    public const string ROOT_OBJECT_NAME = "PlayerBagsRoot";
    public const string BAG_PREFAB_NAME = "PlayerWorldBagPrefab";

    private readonly List<BackpackSceneView> views = new();

    public GlobalWorldController? World { get; private set; }

    public GameObject? Root { get; private set; }

    public IReadOnlyList<BackpackSceneView> Views => views;

    public override void Init()
    {
        World = GlobalWorldController.Instance;
        Root = AssetResourcesManager.CreateEmptyChild(ROOT_OBJECT_NAME, null);
    }

    public override void AfterRestore() => ShowBagsOfScene();

    public override void Unload()
    {
        foreach (BackpackSceneView view in views)
        {
            view.Remove();
        }

        views.Clear();
        GameObject.Destroy(Root);
        Root = null;
    }

    /// <summary>
    /// Adds views without looking for existing ones, so a second call would show each bag of the
    /// scene twice. With no known scene or no bag manager it shows nothing.
    /// </summary>
    public void ShowBagsOfScene()
    {
        string? scene = World?.Player?.Place?.Scene.SceneName;
        GlobalPlayerBagsManager? bags = World?.Entities?.PlayerBags;
        if (scene == null || bags == null)
        {
            return;
        }

        foreach (GlobalPlayerBagController bag in bags.Bags)
        {
            if (bag.Place?.Scene.SceneName == scene)
            {
                Show(bag);
            }
        }
    }

    /// <summary>Everything the player carries goes into a bag lying on the ground where the player died.</summary>
    public BackpackSceneView? SpawnBagAtPlayer()
    {
        GlobalPlayerBagsManager? bags = World?.Entities?.PlayerBags;
        if (bags == null)
        {
            return null;
        }

        GlobalPlayerBagController bag = bags.CreateBagFromPlayer();
        // The position is settled before Show, which places the view at the bag's LocalPosition.
        bag.SetPosition(DropToGround(bag.LocalPosition));
        // A null result here means that no view could be made; the bag has already been created
        // and moved.
        return Show(bag);
    }

    /// <summary>
    /// Takes the view off the list only; neither the view's object nor its bag is touched.
    /// </summary>
    public void ForgetBag(BackpackSceneView view) => views.Remove(view);

    /// <summary>
    /// The returned view is neither bound to a bag nor listed in Views; Show does both.
    /// </summary>
    public BackpackSceneView? CreateBagView(Vector3 position)
    {
        GameObject? instance = AssetResourcesManager.InstantiateObject(BAG_PREFAB_NAME, Root, false);
        BackpackSceneView? view = instance?.GetComponent<BackpackSceneView>();
        if (instance == null || view == null)
        {
            Debug.LogError("Bag view " + BAG_PREFAB_NAME + " has no BackpackSceneView");
            GameObject.Destroy(instance);
            return null;
        }

        instance.Transform.Position = position;
        view.SetController(this);
        return view;
    }

    /// <summary>The ground within 3 m below the point, else the point itself.</summary>
    public static Vector3 DropToGround(Vector3 position) =>
        GroundProbe.CastDown(position, 3f, out RaycastHit hit) ? hit.Point : position;

    private BackpackSceneView? Show(GlobalPlayerBagController bag)
    {
        BackpackSceneView? view = CreateBagView(bag.LocalPosition);
        if (view != null)
        {
            view.Bind(bag);
            views.Add(view);
        }

        return view;
    }
}
