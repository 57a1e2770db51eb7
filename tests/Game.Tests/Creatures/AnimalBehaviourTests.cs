/*
 * Spawns deer and wolves at set distances from the player and checks how they notice, flee, chase
 * and bite. CreatureRun.Run moves the game on until its condition holds or its time is up and
 * returns the seconds that passed, and the tests measure rates with that value rather than with
 * the time they asked for. Alertness drives the choice of target, so tests about biting set both
 * by hand to skip the build-up. The Target helper hides that deer and wolves keep their target in
 * separately typed behaviours.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Creatures;

/// <summary>Animals in a real game: how alert they grow near the player, flight and chase, and the bite's rhythm.</summary>
public class AnimalBehaviourTests
{
    /// <summary>Alertness climbs at the kind's rate while the player is in sight, the player becomes the target once it
    /// passes a half, and it sinks at the kind's rate once the player is gone.</summary>
    [Theory]
    [InlineData("deer", 0.25f, 0.4f)]
    [InlineData("wolf", 0.2f, 0.09f)]
    public void Alertness_rises_and_falls_at_the_kinds_rates_and_the_target_follows_it(string kind, float rise, float fall)
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        BasicLifeForm animal = kind == "deer"
            ? CreatureRun.Spawn<HerbivoreAnimal>(kind, CreatureRun.Start, 6f)
            : CreatureRun.Spawn<PredatorAnimal>(kind, CreatureRun.Start, 6f);

        // One second gives about 0.25 for the deer and 0.2 for the wolf, both below a half, so no
        // target may be set yet.
        float seen = CreatureRun.Run(boot, 1f, null, animal);
        // Within a frame's worth of the rate, so a rate off by a tenth fails.
        Assert.Equal(rise * seen, animal.Stats.Alertness, 0.02f);
        Assert.Null(Target(animal));

        // The time is added to the first second, as alertness has been climbing since the spawn.
        // The half is reached after 0.5 / 0.25 = 2 seconds for the deer and 0.5 / 0.2 = 2.5 for
        // the wolf, give or take 0.1.
        seen += CreatureRun.Run(boot, 5f, () => Target(animal) != null, animal);
        Assert.True(Target(animal)?.Player, "the player became the target");
        Assert.InRange(seen, (0.5f / rise) - 0.1f, (0.5f / rise) + 0.1f);

        // Starting from 1 leaves room to fall. Even a deer sinking the whole time would stand near
        // 1 - 0.4 × 2.1 = 0.16 at the end, so the floor cannot distort the rate. The first 1.1
        // seconds after the teleport are not measured.
        animal.Stats.Alertness = 1f;
        PlayerRun.Teleport(CreatureRun.Ground(animal.Position + new Vector3(0f, 0f, 90f)));
        CreatureRun.Run(boot, 1.1f, null, animal);
        float before = animal.Stats.Alertness;
        float gone = CreatureRun.Run(boot, 1f, null, animal);
        Assert.Equal(fall * gone, before - animal.Stats.Alertness, 0.02f);
    }

    [Fact]
    public void A_deer_the_player_comes_near_runs_away_from_the_player()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        HerbivoreAnimal deer = CreatureRun.Spawn<HerbivoreAnimal>("deer", CreatureRun.Start, 6f);

        // The distance is taken once the player has become the target, so the five units demanded
        // later count flight alone and not earlier wandering.
        CreatureRun.Run(boot, 5f, () => deer.Behaviour!.States.Target != null, deer);
        float near = Vector3.Distance(deer.Position, CreatureRun.Start);
        CreatureRun.Run(boot, 3f, null, deer);

        Assert.Equal(LifeFormAnimator.Run, deer.Animator!.State);
        Assert.True(Vector3.Distance(deer.Position, CreatureRun.Start) > near + 5f, "the deer got away from the player");
    }

    [Fact]
    public void A_wolf_that_sees_the_player_chases_and_bites_and_one_hit_makes_a_deer_target_its_attacker_at_once()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        PredatorAnimal wolf = CreatureRun.Spawn<PredatorAnimal>("wolf", CreatureRun.Start, 15f);
        // Remembered before the chase, because a drop below it is both the signal to stop running
        // and the proof of a bite.
        float health = PlayerRun.Player.GetHealth();

        CreatureRun.Run(boot, 12f, () => PlayerRun.Player.GetHealth() < health, wolf);

        Assert.True(wolf.Behaviour!.States.Target?.Player, "the wolf hunts the player");
        Assert.True(
            Vector3.Distance(wolf.Position, CreatureRun.Start) < 2.5f,
            "the wolf ran up to the player: it is at " + wolf.Position + ", the player at " + PlayerRun.Player.Transform.Position
            + ", heading for " + wolf.Agent?.GetTarget() + " (" + wolf.Animator?.State + "), beside "
            + string.Join(", ", Physics.OverlapSphere(wolf.Position, 2f).Select(c => c.GameObject.Name + " at " + c.Transform.Position)));
        Assert.True(PlayerRun.Player.GetHealth() < health, "no bite: wolf at " + wolf.Position + ", target at " + PlayerRun.Player.OwnTarget!.GetTargetTransform().Position + " " + wolf.Animator!.State);
        Assert.True(PlayerRun.Player.GetHealth() < health, "the wolf bit");

        // No frame runs between the hit and the checks, so full alertness and the target must come
        // from the hit itself. The gradual build-up could not have supplied them.
        HerbivoreAnimal deer = CreatureRun.Spawn<HerbivoreAnimal>("deer", CreatureRun.Start, -40f);
        wolf.GetComponentInChildren<LifeFormHitableCollider>()!.Hit(
            GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable.HitMessage.Create(PlayerRun.Player.OwnTarget, null));
        deer.GetComponentInChildren<LifeFormHitableCollider>()!.Hit(
            GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable.HitMessage.Create(PlayerRun.Player.OwnTarget, null));
        Assert.Equal(1f, deer.Stats.Alertness);
        Assert.Same(PlayerRun.Player.OwnTarget, deer.Behaviour!.States.Target);
    }

    [Fact]
    public void A_wolf_within_reach_bites_at_once_and_then_once_a_second()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        PredatorAnimal wolf = CreatureRun.Spawn<PredatorAnimal>("wolf", CreatureRun.Start, 1.2f);
        var bites = new List<float>();
        float last = PlayerRun.Player.GetHealth();
        float t = 0f;

        // At 1.2 units the wolf is already within reach. With alertness and target set by hand,
        // the single Tick before the loop can bite while t is still 0, which is why the first
        // entry must be exactly 0.
        wolf.Stats.Alertness = 1f;
        wolf.SetTarget(PlayerRun.Player.OwnTarget);
        wolf.Tick(boot.Engine.Time.DeltaTime);
        while (t < 3.5f)
        {
            if (PlayerRun.Player.GetHealth() < last)
            {
                bites.Add(t);
                last = PlayerRun.Player.GetHealth();
            }

            // The span asked for is far shorter than a frame, so health is looked at in the finest
            // steps available, and t grows by the time that really passed.
            t += CreatureRun.Run(boot, 0.001f, null, wolf);
        }

        Assert.Equal(0f, bites[0]);
        // Bites near 0, 1, 2 and 3 seconds fall inside the 3.5 seconds, which makes four. Zip
        // pairs each with its successor, giving three gaps, and the tolerance is in frames because
        // a bite can only land on one.
        Assert.Equal(4, bites.Count);
        float frame = boot.Engine.Time.DeltaTime;
        Assert.All(bites.Zip(bites.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 1f - frame, 1f + (2f * frame)));
    }

    [Fact]
    public void A_bite_that_the_player_survives_flashes_the_whole_window()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        PredatorAnimal wolf = CreatureRun.Spawn<PredatorAnimal>("wolf", CreatureRun.Start, 1.2f);
        wolf.Stats.Alertness = 1f;
        wolf.SetTarget(PlayerRun.Player.OwnTarget);
        float health = PlayerRun.Player.GetHealth();

        // Short enough to catch the flash before it has faded, yet long enough for the immediate
        // bite.
        CreatureRun.Run(boot, 0.2f, null, wolf);

        var flash = PlayerRun.Player.UiComponent!.ScreenEffectsController!;
        Assert.True(PlayerRun.Player.GetHealth() < health);
        Assert.True(flash.Alpha > 0f);
        Assert.True(Platform.UiRenderSystem.For(boot.Engine).TryGetScreenRect(flash.WidgetToFade!, out Platform.Rect drawn));
        Assert.Equal(new System.Numerics.Vector2(1280f, 720f), drawn.Size);
    }

    /// <summary>
    /// An animal that is neither a deer nor a predator fails at the cast. Null means the animal has
    /// no target.
    /// </summary>
    private static GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target.ImTarget? Target(BasicLifeForm animal) =>
        animal is HerbivoreAnimal deer ? deer.Behaviour!.States.Target : ((PredatorAnimal)animal).Behaviour!.States.Target;
}
