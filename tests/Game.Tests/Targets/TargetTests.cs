/*
 * Checks how ImTarget objects enter and leave the static ActiveTargets list, how the player's
 * TargetsComponent follows it, and which targets a search of that list may return.
 * TestHitable.Target builds the targets awake, with or without a hit model, inside a full game on
 * the big island or a bare EntityWorld. Health set on the TestHitable then decides whether a
 * target counts as alive. The cone tests search the same list through the nested ViewConeFinder,
 * so list membership, the kind flags and the distance all meet there.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.Platform;
using Driftisle.Tests.Entities;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Targets;

/// <summary>The shared registry of targets, the player's copy of it, and finding targets in it by view cone.</summary>
public sealed class TargetTests
{
    [Fact]
    public void Enabling_a_target_twice_lists_and_registers_it_once_and_disabling_takes_it_out()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // Five units away puts the wolf inside the 15-unit radius asked about below, and the
        // predator flag makes it count as hostile.
        ImTarget wolf = TestHitable.Target("Wolf", PlayerRun.Player.Transform.Position + new Vector3(5f, 0f, 0f), t => t.PredatorAnimal = true);

        // The target is already enabled once it has woken, so both assignments repeat a state it
        // has; a registration on every assignment would list it more than once.
        wolf.Enabled = true;
        wolf.Enabled = true;

        // Single with an expected value counts only matches of the wolf, so other entries, such as
        // the player's own target, may be in the list as well.
        Assert.Single(ImTarget.ActiveTargets, wolf);
        Assert.Single(PlayerRun.Player.TargetsComponent!.Targets, wolf);
        Assert.False(PlayerRun.Player.TargetsComponent.HasNoHostilesWithin(15f));

        wolf.Enabled = false;
        wolf.Enabled = false;

        Assert.DoesNotContain(wolf, ImTarget.ActiveTargets);
        Assert.DoesNotContain(wolf, PlayerRun.Player.TargetsComponent.Targets);
        Assert.True(PlayerRun.Player.TargetsComponent.HasNoHostilesWithin(15f));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_players_own_target_finds_the_player_as_its_hit_model()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        ImTarget own = PlayerRun.Player.OwnTarget!;

        Assert.Same(PlayerRun.Player, own.GetHitable());
        Assert.Same(PlayerRun.Player.Transform, own.GetTargetTransform());
        Assert.True(own.IsTargetable());
        Assert.False(own.IsHostile());
        Assert.Contains(own, ImTarget.ActiveTargets);
    }

    [Fact]
    public void A_dead_target_stays_listed_but_is_neither_targetable_nor_hostile()
    {
        using var world = new EntityWorld();
        // Hostility is asserted first, so the later false result can only come from the drop in
        // health.
        ImTarget bear = TestHitable.Target("Bear", Vector3.Zero, t => t.PredatorAnimal = true);
        Assert.True(bear.IsHostile());

        ((TestHitable)bear.GetHitable()!).Health = 0f;

        // Zero health is already dead, because TestHitable.IsAlive asks for more than 0. Death
        // does not unlist the target, so code that walks ActiveTargets has to test IsTargetable
        // itself.
        Assert.Contains(bear, ImTarget.ActiveTargets);
        Assert.False(bear.IsTargetable());
        Assert.False(bear.IsHostile());
    }

    [Fact]
    public void A_target_without_a_hit_model_is_logged_by_name()
    {
        using var world = new EntityWorld();

        // MainHitableObject still points at the object here; only the hit component is left off,
        // so the lookup runs on a real object and finds nothing on it.
        TestHitable.Target("Scarecrow", Vector3.Zero, t => t.Humanoid = true, withHitable: false);

        Assert.Contains("Hitable is null on Scarecrow", world.Errors);
    }

    /// <summary>
    /// A 90 degree cone reaches 45 degrees to each side with the edge left out, so 44 and -44 are
    /// seen and 45 is not. The radius includes its edge: 20 squared is 400 and passes, while 20.5
    /// squared is 420.25 and fails. At 170 degrees the deer is close but behind.
    /// </summary>
    [Theory]
    [InlineData(44f, 10f, true)]
    [InlineData(45f, 10f, false)]
    [InlineData(-44f, 10f, true)]
    [InlineData(0f, 20f, true)]
    [InlineData(0f, 20.5f, false)]
    [InlineData(170f, 5f, false)]
    public void A_view_cone_finder_sees_targets_inside_the_angle_and_radius(float degrees, float distance, bool seen)
    {
        using var world = new EntityWorld();
        ImTarget hunter = TestHitable.Target("Hunter", Vector3.Zero, t => t.PredatorAnimal = true);
        ImTarget deer = TestHitable.Target("Deer", At(degrees, distance), t => t.Animal = true);

        ImTarget? found = ViewConeFinder.Find(hunter, 90f, 20f, animals: true, players: false);

        Assert.Equal(seen ? deer : null, found);
    }

    [Fact]
    public void A_view_cone_finder_takes_the_nearest_targetable_target_of_its_kinds()
    {
        using var world = new EntityWorld();
        ImTarget hunter = TestHitable.Target("Hunter", Vector3.Zero, t => t.PredatorAnimal = true);
        TestHitable.Target("FarDeer", At(10f, 15f), t => t.Animal = true);
        ImTarget nearDeer = TestHitable.Target("NearDeer", At(-20f, 8f), t => t.Animal = true);
        // The dead deer at 3 units and the disabled one at 2 are both nearer than NearDeer at 8,
        // so only the filters keep them from winning.
        ImTarget deadDeer = TestHitable.Target("DeadDeer", At(0f, 3f), t => t.Animal = true);
        ((TestHitable)deadDeer.GetHitable()!).Health = 0f;
        TestHitable.Target("Camper", At(0f, 4f), t => t.Player = true);
        ImTarget disabled = TestHitable.Target("SleepingDeer", At(0f, 2f), t => t.Animal = true);
        disabled.Enabled = false;

        // With players left out, the camper at 4 units is passed over for the deer at 8; with
        // players allowed, the camper is nearer and wins.
        Assert.Equal(nearDeer, ViewConeFinder.Find(hunter, 90f, 20f, animals: true, players: false));
        Assert.Equal("Camper", ViewConeFinder.Find(hunter, 90f, 20f, animals: true, players: true)!.Name);
    }

    /// <summary>
    /// Turns a bearing into a point on the ground plane, with 0 degrees along +Z and positive
    /// angles towards +X. For example, -20 degrees at 8 units gives about (-2.74, 0, 7.52).
    /// </summary>
    private static Vector3 At(float degrees, float distance) =>
        new(MathF.Sin(degrees * MathUtil.Deg2Rad) * distance, 0f, MathF.Cos(degrees * MathUtil.Deg2Rad) * distance);

    /// <summary>
    /// A finder as creatures use the registry: walks the enabled targets in order, skips its own, keeps the
    /// targetable ones of its kinds inside its view cone and takes the nearest.
    /// </summary>
    private static class ViewConeFinder
    {
        public static ImTarget? Find(ImTarget self, float viewAngle, float viewRadius, bool animals, bool players)
        {
            Transform eye = self.GetTargetTransform();
            ImTarget? best = null;
            float bestSqr = float.MaxValue;
            foreach (ImTarget target in ImTarget.ActiveTargets)
            {
                // The searcher is itself in the list and has to be skipped by reference. The two
                // kind switches are joined by "or", so a target needs just one requested flag.
                if (target == self || !target.IsTargetable() || !((animals && target.Animal) || (players && target.Player)))
                {
                    continue;
                }

                Vector3 to = target.GetTargetTransform().Position - eye.Position;
                float sqr = to.LengthSquared();
                // Distances are compared squared, which spares a square root. Because an equal
                // distance is rejected too, the target listed first wins a tie; bestSqr starts at
                // float.MaxValue so that the first match gets through.
                if (sqr > viewRadius * viewRadius || MathUtil.Angle(eye.Forward, to) >= viewAngle / 2f || sqr >= bestSqr)
                {
                    continue;
                }

                best = target;
                bestSqr = sqr;
            }

            return best;
        }
    }
}
