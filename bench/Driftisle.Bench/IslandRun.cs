/*
 * Boots the game headless, starts a sandbox game, waits for the big island, then adds props,
 * movers or creatures and lets the world settle, all inside the constructor. Start and
 * WithCreatures are the ways in; the caller then measures Frame and calls Dispose to stop the host
 * and delete its data folder. The steps reach the game through static instances such as
 * LevelManager.Instance and Terrain.Active, so the order matters: nothing can be placed before the
 * scene is there. MoverHerd lives in that scene as a component, and its Update ticks the movers it
 * made.
 */
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameTesting;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>
/// The shipped game booted headless into a new sandbox game on the big island, with extra trees, stones and bushes
/// spread over the island around the player and a herd of creature-sized movers walking near the player.
/// </summary>
public sealed class IslandRun : IDisposable
{
    /// <summary>
    /// PlaceProps cycles through these by index, so 2,000 props give 500 of each template, and prop
    /// 5 is a tree_pine (5 % 4 = 1).
    /// </summary>
    private static readonly string[] PropTemplates = { "tree_leafy", "tree_pine", "stone_small", "bush_berry" };

    private readonly string dataDir;

    private IslandRun(int extraEntities, int movers, int seed, int creatures = 0)
    {
        dataDir = Path.Combine(Path.GetTempPath(), "driftisle-bench-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions
        {
            DataDirectory = dataDir,
            GameAssemblies = new[] { typeof(GameManager).Assembly, typeof(IslandRun).Assembly },
            ConsoleLog = false,
        });
        Host.Boot();
        // While the game is still booting, Instance may be null; null == true is false, so the
        // wait simply goes on. Require turns a wait that ran out into an exception, which keeps a
        // benchmark from measuring the wrong scene.
        Require(Host.RunUntil(() => GameManager.Instance?.IsReady == true && Host.Engine.Scenes.ActiveScene.Name == "MainMenuScene", 1200), "the main menu");
        Require(SaveLoadManager.Instance!.SetActiveSlot(0, GameMode.Sandbox), "a save slot");
        GlobalWorldController.Instance!.StartNewGame(GameMode.Sandbox);
        DisplayManager.Instance!.ShowSceneLoader();
        // The scene's name alone does not end the wait: the scene change must also have finished,
        // because the code below dereferences the level's object manager, the active terrain and
        // the player's view.
        Require(
            Host.RunUntil(() => LevelManager.Instance?.CurrentScene?.SceneName == "PlayerBigIsland" && !GlobalWorldController.Instance.IsSceneChangeRunning(), 1200),
            "the big island");

        // Separate draws, so the movers walk the same paths whatever the number of props.
        PlaceProps(extraEntities, new Random(seed));
        // A count of 0 leaves the herd null and adds no object to the scene. With the default seed
        // of 7, props draw from seed 7, movers from 8 and creatures from 9.
        Herd = movers > 0 ? MoverHerd.Create(movers, new Random(seed + 1)) : null;
        Creatures = creatures > 0 ? CreatureHerd.Create(creatures, new Random(seed + 2)) : null;

        // Long enough for every tier, cluster check and bake to have settled, so the frames measured are steady ones.
        Host.RunSeconds(6f);
    }

    public HeadlessHost Host { get; }

    public MoverHerd? Herd { get; }

    public CreatureHerd? Creatures { get; }

    public static IslandRun Start(int extraEntities, int movers, int seed = 7) => new(extraEntities, movers, seed);

    /// <summary>The island with creatures of the game's own kinds around the player instead of bare movers.</summary>
    public static IslandRun WithCreatures(int creatures, int seed = 7) => new(0, 0, seed, creatures);

    public void Frame() => Host.Tick();

    /// <summary>
    /// The host goes first, so that it no longer uses the folder when the folder is deleted. The
    /// constructor only names the folder and leaves its creation to the host, hence the check that
    /// it exists.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    private static void PlaceProps(int count, Random random)
    {
        LevelObjectManager registry = LevelManager.Instance!.ObjectManager!;
        Terrain terrain = Terrain.Active!;
        Bounds island = terrain.WorldBounds;
        for (int i = 0; i < count; i++)
        {
            // Keeps props 5 units away from the island's edges: on a side 500 long the offset runs
            // from 5 to just under 495. The height of 0 is a placeholder, since the entity is
            // placed at the point SurfacePoint returns.
            var at = new Vector3(
                island.Min.X + 5f + (float)(random.NextDouble() * (island.Size.X - 10f)),
                0f,
                island.Min.Z + 5f + (float)(random.NextDouble() * (island.Size.Z - 10f)));
            EntityController entity = registry.CreateEntityByName(PropTemplates[i % PropTemplates.Length])
                ?? throw new InvalidOperationException("no entity template " + PropTemplates[i % PropTemplates.Length]);
            entity.Transform.Position = terrain.SurfacePoint(at);
        }

        registry.FinishPendingEntities();
    }

    private static void Require(bool condition, string what)
    {
        if (!condition)
        {
            throw new InvalidOperationException("The game did not reach " + what + ".");
        }
    }

    /// <summary>Creature-sized movers, ticked as their creatures would tick them, walking between points near the player.</summary>
    public sealed class MoverHerd : Component
    {
        private const float Roam = 30f;

        private readonly List<CharacterAndNavMeshAgent> movers = new();
        private Random random = new(1);
        private Vector3 centre;

        public int Arrivals { get; private set; }

        /// <summary>
        /// The component is made without arguments, so the generator and the centre are filled in
        /// afterwards. Both must be set before the first PointNear call, which reads them. The
        /// centre is the player's position at this moment and does not follow the player later.
        /// </summary>
        public static MoverHerd Create(int count, Random random)
        {
            MoverHerd herd = new GameObject("Bench movers").AddComponent<MoverHerd>();
            herd.random = random;
            herd.centre = LevelManager.Instance!.PlayerView!.Transform.Position;
            LocalNavMeshBuilder? builder = LevelManager.Instance.NavMeshBuilder;
            for (int i = 0; i < count; i++)
            {
                herd.movers.Add(herd.MakeMover(herd.PointNear(), builder));
            }

            return herd;
        }

        protected override void Update()
        {
            float dt = Time.DeltaTime;
            for (int i = 0; i < movers.Count; i++)
            {
                movers[i].Tick(dt);
            }
        }

        /// <summary>
        /// Builds one mover by hand: body, capsule, agent and water sensor first, then Setup once
        /// all three references are assigned, then the navigation area, speed and first target.
        /// Without a builder the area binding is skipped and the rest stays the same.
        /// </summary>
        private CharacterAndNavMeshAgent MakeMover(Vector3 feet, LocalNavMeshBuilder? builder)
        {
            var body = new GameObject("Bench mover");
            body.Transform.SetParent(Transform, false);
            // The small lift keeps the capsule from starting in the ground. Its centre at 0.6 is
            // half of its height of 1.2, so the capsule's bottom lies at the body's own position,
            // which therefore stands for the feet.
            body.Transform.Position = feet + new Vector3(0f, 0.05f, 0f);
            CharacterController controller = body.AddComponent<CharacterController>();
            controller.Height = 1.2f;
            controller.Radius = 0.4f;
            controller.Center = new Vector3(0f, 0.6f, 0f);
            NavMeshAgent agent = body.AddComponent<NavMeshAgent>();
            agent.AgentTypeID = 1;
            var sensorObject = new GameObject("Water");
            sensorObject.Transform.SetParent(body.Transform, false);
            CharacterAndNavMeshAgent mover = body.AddComponent<CharacterAndNavMeshAgent>();
            mover.CharacterController = controller;
            mover.NavMeshAgent = agent;
            mover.WaterSensor = sensorObject.AddComponent<WaterSensor>();
            mover.Setup();
            if (builder != null)
            {
                mover.BindNavArea(builder, BoxNavMeshBaker.RuntimeBakeArea);
            }

            // A squared distance: 4 means the mover counts as arrived within 2 units of its
            // target.
            mover.StopDistanceSqr = 4f;
            mover.SetSpeed(1.5f);
            // Each arrival picks the next target, which keeps the herd walking for as long as the
            // host ticks. The handler is attached before the first SetDestination, so an early
            // arrival is not missed.
            mover.OnTargetReached += _ =>
            {
                Arrivals++;
                mover.SetDestination(PointNear(), true);
            };
            mover.SetStopped(false);
            mover.SetDestination(PointNear(), true);
            return mover;
        }

        /// <summary>
        /// Picks a point in a square reaching 30 units from the centre along each axis: a draw of
        /// 0.75 becomes 0.5 and then an offset of 15. The movers share one generator, so the order
        /// in which they arrive decides which of them gets which point.
        /// </summary>
        private Vector3 PointNear()
        {
            Terrain terrain = Terrain.Active!;
            var at = centre + new Vector3((float)((random.NextDouble() * 2) - 1) * Roam, 0f, (float)((random.NextDouble() * 2) - 1) * Roam);
            return terrain.SurfacePoint(at);
        }
    }
}
