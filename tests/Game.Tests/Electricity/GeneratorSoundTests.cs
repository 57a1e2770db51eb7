/*
 * Runs the booted game, places a gas generator near the player and checks which sound clips reach
 * the audio backend when its logic starts and stops. The recording backend replaces the engine's
 * own before the generator exists, so its voices can be searched by clip name.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Electricity;

/// <summary>A generator placed by the player is heard starting and stopping.</summary>
public sealed class GeneratorSoundTests
{
    [Fact]
    public void A_placed_generator_plays_its_start_and_its_stop_sound()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        var audio = new RecordingAudioBackend();
        AudioSystem.For(boot.Engine).UseBackend(audio);
        Transform player = CurrentLevel.PlayerView!.Transform;
        EntityController generator = CurrentLevel.ObjectManager!.CreateEntityByName("gas_generator")!;
        // Three units ahead of the player and one along the world's X axis, dropped onto the
        // terrain surface.
        generator.CachedTransform.Position = Terrain.Active!.SurfacePoint(player.Position + (player.Forward * 3f) + new Vector3(1f, 0f, 0f));
        CurrentLevel.ObjectManager.FinishPendingEntities();
        // The view arrives some time after the entity, and the clips belong to the view component,
        // so starting earlier could go unheard.
        boot.RunUntil(() => generator.ViewPart != null, "the generator's view", 600);
        PowerGeneratorLogicComponent logic = generator.GetLogicComponent<PowerGeneratorLogicComponent>()!;

        logic.StartGenerator();
        boot.Tick(2);
        Assert.Contains(PowerGeneratorViewComponent.StartSound, audio.Voices.Select(v => v.Clip.Name));
        // The stop clip must be absent at this point, or the later check for it would prove
        // nothing about StopGenerator.
        Assert.DoesNotContain(PowerGeneratorViewComponent.StopSound, audio.Voices.Select(v => v.Clip.Name));

        logic.StopGenerator();
        boot.Tick(2);
        Assert.Contains(PowerGeneratorViewComponent.StopSound, audio.Voices.Select(v => v.Clip.Name));
        Assert.Empty(boot.Errors);
    }
}
