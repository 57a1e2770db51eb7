/*
 * Follows an effect through its life in the pool: GetOrCreate supplies an instance for a key, Play
 * starts its particle systems, and after Lifetime the object is deactivated and stored under its
 * key for the next request. The pool belongs to the current level, so the tests start on the big
 * island before they ask for an effect.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.ScreenEffects;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.ScreenEffects;

/// <summary>Pooled particle effects: fetched by key, played at a point and back in the level's pool after their lifetime.</summary>
public sealed class PooledEffectsTests
{
    [Fact]
    public void An_effect_returns_to_its_pool_after_its_longest_system_s_duration_and_lifetime()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        // Duration and start lifetime add up per system: 1 + 1.5 = 2.5 and 0.2 + 0.3 = 0.5. The
        // larger sum is the effect's lifetime, so the short system must not send it back early.
        PoolableParticleController effect = MadeEffect("TestVfx", (1f, 1.5f), (0.2f, 0.3f));
        Assert.Equal(2.5f, effect.Lifetime);

        effect.Play();
        Assert.All(effect.ParticleSystems, s => Assert.True(s.IsPlaying));
        // Just short of 2.5 seconds the effect is still out; the next 0.2 seconds carry it past
        // the end.
        boot.Host.RunSeconds(2.4f);
        Assert.True(effect.GameObject.ActiveSelf);
        Assert.Equal(0, Pool().CountOf("TestVfx"));

        boot.Host.RunSeconds(0.2f);
        Assert.False(effect.GameObject.ActiveSelf);
        Assert.Equal(1, Pool().CountOf("TestVfx"));
        Assert.Null(effect.Transform.Parent);
        // The key was in the pool, so the request returns the same object, switched on again, and
        // not a new one.
        Assert.Same(effect, PoolableParticleController.GetOrCreate("TestVfx"));
        Assert.True(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void Tree_chips_asked_for_twice_while_playing_make_two_and_the_last_returned_is_reused_first()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        PoolableParticleController first = PoolableParticleController.GetOrCreate("VfxTreeMine")!;
        first.Transform.Position = PlayerRun.Player.Transform.Position + new Vector3(0f, 1f, 2f);
        first.Play();
        boot.Host.RunSeconds(0.3f);
        // The first effect is still playing and therefore not in the pool, which forces a second
        // instance.
        PoolableParticleController second = PoolableParticleController.GetOrCreate("VfxTreeMine")!;
        second.Play();

        Assert.NotSame(first, second);
        Assert.True(first.ParticleSystems.Sum(s => s.ParticleCount) > 0);
        // Both are back by now, the first about 0.3 seconds before the second. The pool hands out
        // the last one returned, so second comes before first.
        boot.Host.RunSeconds(second.Lifetime + 0.1f);

        Assert.Equal(2, Pool().CountOf("VfxTreeMine"));
        Assert.Same(second, PoolableParticleController.GetOrCreate("VfxTreeMine"));
        Assert.Same(first, PoolableParticleController.GetOrCreate("VfxTreeMine"));
        Assert.Empty(boot.Errors);
    }

    [Theory]
    [InlineData("VfxTreeMine")]
    [InlineData("VfxStoneMine")]
    [InlineData("VfxWoodLogsDestroy")]
    [InlineData("VfxStoneDestroy")]
    [InlineData("BulletHitVfx")]
    [InlineData("BulletBloodHitVfx")]
    public void Every_named_effect_is_an_asset_with_particles_and_a_lifetime(string key)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        PoolableParticleController effect = PoolableParticleController.GetOrCreate(key)!;

        Assert.Equal(key, effect.Key);
        Assert.NotEmpty(effect.ParticleSystems);
        Assert.True(effect.Lifetime > 0f);
    }

    [Fact]
    public void An_unknown_key_gives_no_effect_and_outside_a_level_nothing_is_made()
    {
        // The level boot is disposed at the end of this block, before the menu boot starts, so the
        // second half really runs without a level.
        using (var boot = PlayerRun.StartOnBigIsland())
        {
            Assert.Null(PoolableParticleController.GetOrCreate("VfxNoSuchEffect"));
        }

        // The key is a valid one that works in a level, so null here comes from the missing level
        // and not from the name.
        using var menu = GameBoot.ToMainMenu();
        Assert.Null(PoolableParticleController.GetOrCreate("VfxTreeMine"));
        Assert.Empty(GameObject.FindObjectsOfType<PoolableParticleController>(true));
    }

    /// <summary>
    /// Reads the pool of the current level, so it may be called only while a level is running.
    /// </summary>
    private static ObjectPoolController Pool() => LevelManager.Instance!.PoolController!;

    /// <summary>An effect built in code with systems of the given (duration, start lifetime).</summary>
    private static PoolableParticleController MadeEffect(string key, params (float Duration, float Lifetime)[] systems)
    {
        var root = new GameObject(key);
        var effect = root.AddComponent<PoolableParticleController>();
        for (int i = 0; i < systems.Length; i++)
        {
            // The first system sits on the root and the others on child objects, so the effect has
            // to find its systems at both places.
            GameObject holder = i == 0 ? root : new GameObject("Part" + i);
            if (i > 0)
            {
                holder.Transform.SetParent(root.Transform, false);
            }

            ParticleSystem system = holder.AddComponent<ParticleSystem>();
            system.Duration = systems[i].Duration;
            system.StartLifetime = systems[i].Lifetime;
        }

        // Init comes last, when all systems are attached and have their times, because the
        // effect's list and lifetime must cover them.
        effect.Init(key);
        return effect;
    }
}
