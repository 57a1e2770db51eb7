using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;
using Driftisle.Platform;
using Driftisle.Tests.Entities;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Weapons.WeaponRun;

namespace Driftisle.Tests.Weapons;

/// <summary>What flies: arrows and bolts, rockets and grenades, their blasts, and the shotgun's pellets.</summary>
public sealed class ProjectileTests
{
    /// <summary>Blast damage by distance from the centre, for a radius of 10 m: full up to about 4.47 m, then
    /// falling to a fifth at the edge.</summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(4.4f, 1f)]
    [InlineData(5f, 0.8f)]
    [InlineData(7.5f, 0.3556f)]
    [InlineData(10f, 0.2f)]
    public void A_blast_hits_with_full_damage_near_its_centre_falling_to_a_fifth_at_its_edge(float distance, float coefficient) =>
        Assert.Equal(coefficient, ExplosiveObject.DamageCoefficient(distance * distance, 10f), 3);

    /// <summary>A grenade thrown at the target's foot: the target 3 m from the blast, the dummy 5 m on the other side, each hit once by
    /// its share of the grenade, and a body without a receiver only pushed.</summary>
    [Fact]
    public void A_grenade_explodes_on_its_first_hit_and_hits_each_receiver_in_its_radius_once()
    {
        using GameBoot boot = StartAtTarget();
        ItemBase grenade = ItemBaseManager.GetInstance().GetItem("grenade");
        PracticeTarget target = Target;
        Vector3 ground = target.Transform.Position;
        PracticeTarget dummy = Receiver("Dummy", ground + new Vector3(3f, 0f, 5f));
        RocketController rocket = ProjectilePool.Take<RocketController>(grenade, out bool created)!;
        Assert.True(created);
        rocket.Init(grenade);
        Assert.Equal(6f, rocket.Properties!.MaxRadius);

        rocket.Transform.Position = ground + new Vector3(3f, 3f, 0f);
        rocket.Launch(10f, -Vector3.UnitY);
        boot.Tick(40);

        Assert.True(rocket.Exploded, "at " + rocket.Transform.Position + " ground " + ground + " active " + rocket.GameObject.ActiveInHierarchy + " life " + rocket.Lifetime);
        Assert.Equal(1, target.Hits);
        Assert.Equal(1, dummy.Hits);
        float toTarget = Vector3.DistanceSquared(rocket.Transform.Position, target.Transform.Position);
        Assert.Equal(ExplosiveObject.DamageCoefficient(toTarget, 6f), target.LastHit!.DamageCoeff, 3);
        Assert.True(dummy.LastHit!.DamageCoeff < 1f && dummy.LastHit.DamageCoeff >= 0.2f);
        Assert.Same(grenade, target.LastHit.Item);

        rocket.OnHit(rocket.Transform.Position, Vector3.UnitY);
        Assert.Equal(1, target.Hits);
        boot.Tick(200);
        Assert.False(rocket.GameObject.ActiveSelf);
        Assert.Same(rocket, ProjectilePool.Take<RocketController>(grenade, out created));
        Assert.False(created);
    }

    /// <summary>One second of flight after a launch at 10 m/s up and forward (0.6, 0.8). Without gravity the rocket
    /// keeps its velocity; with an influence beyond 0.1 it keeps its heading speed and its height follows a vertical
    /// speed that gravity changes. An influence of 0.05 counts as none for launch and step alike (the step used to
    /// add gravity above 0.01 while the launch kept the upward velocity, so such a rocket flew both ways at once),
    /// and a reused rocket starts without the vertical speed of its last flight.</summary>
    [Theory]
    [InlineData(0f, 6f, 8f)]
    [InlineData(0.05f, 6f, 8f)]
    [InlineData(-1f, 1.0459f, 8f)]
    [InlineData(1f, 10.9541f, 8f)]
    public void A_rocket_flies_straight_or_under_its_share_of_gravity(float influence, float height, float ahead)
    {
        using var world = new EntityWorld();
        ItemBase item = ItemBaseNull.Instance;
        var go = new GameObject("Rocket");
        RocketController rocket = go.AddComponent<RocketController>();
        rocket.Init(item);

        rocket.GravityInfluence = -1f;
        rocket.Launch(10f, new Vector3(0f, 0.6f, 0.8f));
        Fly(rocket, 30);
        rocket.Transform.Position = Vector3.Zero;
        rocket.GravityInfluence = influence;
        rocket.Launch(10f, new Vector3(0f, 0.6f, 0.8f));
        Fly(rocket, 100);

        Assert.Equal(height, rocket.Transform.Position.Y, 2);
        Assert.Equal(ahead, rocket.Transform.Position.Z, 3);
    }

    /// <summary>An arrow at the practice target from the distances: it flies at 150 m/s whatever speed it is launched
    /// with, sticks on the first thing it hits, hits the target with its item and flashes the hit marker.</summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(20f)]
    [InlineData(45f)]
    public void An_arrow_flies_at_150_metres_a_second_and_sticks_in_what_it_hits(float distance)
    {
        using GameBoot boot = StartAtTarget();
        ItemBase arrowItem = ItemBaseManager.GetInstance().GetItem("arrow");
        PracticeTarget target = Target;
        Vector3 aim = target.Transform.Position;
        using var marker = new HitMarkerJournal();
        ArrowController arrow = ProjectilePool.Take<ArrowController>(arrowItem, out _)!;
        arrow.Init();
        arrow.SetItem(arrowItem);
        arrow.Transform.Position = aim + new Vector3(distance, 0.2f, 0f);

        arrow.Launch(100f, -Vector3.UnitX);
        Assert.Equal(150f, arrow.Velocity.Length(), 3);
        boot.Tick((int)MathF.Ceiling(distance / 150f * 60f) + 2);

        Assert.True(arrow.Stuck);
        Assert.Equal(1, target.Hits);
        Assert.Same(arrowItem, target.LastHit!.Item);
        Assert.Equal(1, marker.Count);
        Assert.Equal(ArrowController.StuckLifetime, arrow.Lifetime, 0);
        arrow.OnHit(target.GameObject);
        Assert.Equal(1, target.Hits);
    }

    /// <summary>The shotgun's pellets go through a disc of radius 0.05 of the view round its centre.</summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0.5f, 0.55f)]
    [InlineData(1f, 0.25f, 0.55f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.475f)]
    [InlineData(1f, 0.75f, 0.45f, 0.5f)]
    public void A_pellet_passes_through_its_point_of_the_spread_disc(float radius, float angle, float x, float y)
    {
        Vector2 point = ShotgunShot.PelletPoint(radius, angle);
        Assert.Equal(x, point.X, 4);
        Assert.Equal(y, point.Y, 4);
    }

    /// <summary>A blast of four to seven pellets at the practice target 5 m ahead: every pellet hits the board, and
    /// the blast flashes the hit marker once.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_shotgun_blast_hits_with_four_to_seven_pellets_and_one_hit_marker(int seed)
    {
        using GameBoot boot = StartAtTarget();
        Hold(boot, "shotgun", loaded: 6);
        Assert.Null(Driftisle.CoreScripts.GameUtilitiesManagement.TestAids.ScriptTestAids.GoTo(new[] { "70", "0.8", "-108", "270" }));
        boot.Tick(10);
        Gun.ShotgunShot.Random = new Random(seed);
        using var marker = new HitMarkerJournal();

        ActionCommandBus.Send<AttackPressedCommand>();
        boot.Tick(10);
        ActionCommandBus.Send<AttackReleasedCommand>();

        Assert.InRange(Gun.ShotgunShot.LastPelletCount, ShotgunShot.MinPellets, ShotgunShot.MaxPellets);
        Assert.Equal(Gun.ShotgunShot.LastPelletCount, Target.Hits);
        Assert.Equal("shotgun_ammo", Target.LastHit!.Item!.GetName());
        Assert.Equal(1, marker.Count);
    }

    /// <summary>The crossbow shows its bolt and drawn string while loaded: bound empty it shows the slack string;
    /// reloaded, the bolt; the bolt it fires flies and hits the target, and the crossbow is slack again.</summary>
    [Fact]
    public void The_crossbow_fires_a_bolt_at_the_target_and_shows_its_string_loaded_or_slack()
    {
        using GameBoot boot = StartAtTarget();
        Hold(boot, "crossbow", loaded: 0);
        var view = (CrossbowItemViewController)Gun.WeaponView!;
        Assert.False(view.GetArrowObject()!.ActiveSelf);
        Assert.True(view.EmptyString!.ActiveSelf);

        Assert.Null(Driftisle.CoreScripts.GameUtilitiesManagement.TestAids.ScriptTestAids.Give(new[] { "crossbow_bolt", "3" }));
        ActionCommandBus.Send<ReloadCommand>();
        boot.Tick(190);
        Assert.Equal(1, Gun.ItemHolder.GetFireWeaponState().GetAmmo());
        Assert.True(view.GetArrowObject()!.ActiveSelf);
        ActionCommandBus.Send<AttackPressedCommand>();
        boot.Tick(20);
        ActionCommandBus.Send<AttackReleasedCommand>();

        Assert.Equal(1, Target.Hits);
        Assert.Equal("crossbow_bolt", Target.LastHit!.Item!.GetName());
        Assert.True(Gun.ArrowShot.LastArrow!.Stuck);
        Assert.False(view.LoadedString!.ActiveSelf);
        Assert.True(view.EmptyString.ActiveSelf);
    }

    private static void Fly(RocketController rocket, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            rocket.Step(0.01f);
        }
    }

    private static PracticeTarget Receiver(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.8f, 0.5f);
        Physics.SyncTransforms();
        return go.AddComponent<PracticeTarget>();
    }
}
