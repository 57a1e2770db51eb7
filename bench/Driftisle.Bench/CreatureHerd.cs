using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>
/// Creatures made from their assets around the player and ticked each frame as their spawn slots tick them: deer,
/// boar and wolves, with their behaviour trees, target finders, movers and animation. The player leaves every
/// target search, so the wolves hunt the deer instead and the run stays steady however long it lasts.
/// </summary>
public sealed class CreatureHerd : Component
{
    private static readonly string[] Kinds = { "deer", "deer", "boar", "wolf" };

    private readonly List<BasicLifeForm> creatures = new();

    public IReadOnlyList<BasicLifeForm> Creatures => creatures;

    public static CreatureHerd Create(int count, Random random)
    {
        CreatureHerd herd = new GameObject("Bench creatures").AddComponent<CreatureHerd>();
        PlayerViewController player = LevelManager.Instance!.PlayerView!;
        if (player.OwnTarget != null)
        {
            player.OwnTarget.Enabled = false;
        }

        Vector3 centre = player.Transform.Position;
        for (int i = 0; i < count; i++)
        {
            LifeFormTemplate template = GameDataRegistry.LifeFormTemplates[Kinds[i % Kinds.Length]];
            BasicLifeForm creature = AssetResourcesManager.InstantiateObject(template.LifeFormPrefab, herd.GameObject, false)!.GetComponent<BasicLifeForm>()!;
            creature.Random = new Random(random.Next());
            creature.Init(template);
            creature.OnTakenFromPool();
            float angle = (float)(random.NextDouble() * Math.Tau);
            float distance = 10f + ((float)random.NextDouble() * 40f);
            creature.Teleport(Terrain.Active!.SurfacePoint(centre + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance) + new Vector3(0f, 0.05f, 0f));
            herd.creatures.Add(creature);
        }

        Physics.SyncTransforms();
        return herd;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < creatures.Count; i++)
        {
            creatures[i].Tick(dt);
        }
    }
}
