/*
 * Checks that experience follows the one who dealt the killing blow. Each test boots the island
 * with emptied zones, spawns its own creatures, lowers the victim's health so that one hit kills,
 * and compares the player's experience before and after with exact equality. The blow comes by
 * three routes: a knife swing through the melee controller, hit messages naming the player's
 * target, and a hit message naming a wolf's.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Equipment.EquipmentRig;

namespace Driftisle.Tests.Creatures;

/// <summary>The player's kills fill his experience bar; deaths he did not deal do not.</summary>
public sealed class KillExperienceTests
{
    private static PlayerSkillsController Skills => World.WorldRun.WorldRoot.Player!.Skills;

    [Fact]
    public void The_knife_swing_that_kills_a_wolf_gives_the_kill_experience_once()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        Vector3 eye = PlayerRun.Player.PlayerCamera!.Transform.Position;
        // The height is dropped before normalizing, so a tilted facing cannot shorten the 1.6 m
        // step along the ground.
        Vector3 flatForward = Vector3.Normalize(PlayerRun.Player.Transform.Forward with { Y = 0f });
        PredatorAnimal wolf = CreatureRun.Spawn<PredatorAnimal>("wolf", CreatureRun.Start, 0f);
        // Spawn offsets a creature only along the x axis, so the wolf is made at the start and
        // then moved in front of the player, whichever way he faces.
        wolf.Teleport(CreatureRun.Ground(CreatureRun.Start + (flatForward * 1.6f)));
        wolf.SetHealth(5f);
        Transform body = wolf.GetComponentsInChildren<LifeFormHitableCollider>().First(c => c.GameObject.Name == "Body").Transform;
        PlayerAim.LookAt(PlayerRun.Player, body.Position);
        // Checks the setup rather than the game: a wolf standing too far off would make the swing
        // miss and the later failure misleading.
        Assert.True(Vector3.Distance(eye, body.Position) < 3f);
        PlayerEquipment.Equip(Holder("knife"));
        boot.Host.RunSeconds(0.35f);
        float before = Skills.Experience;

        // The button is held for 0.4 s and the game runs one more second after release, so a
        // second award from the same attack would break the equality below.
        PlayerEquipment.MeleeManager!.Controller!.AttackPressed();
        boot.Host.RunSeconds(0.4f);
        PlayerEquipment.MeleeManager.Controller.AttackReleased();
        boot.Host.RunSeconds(1f);

        Assert.False(wolf.IsAlive());
        Assert.Equal(before + PlayerSkillsController.KillExperience, Skills.Experience);
    }

    [Fact]
    public void A_rebel_shot_dead_by_the_player_gives_the_kill_experience_and_later_hits_on_the_body_give_none()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        EnemyHumanoid rebel = CreatureRun.Spawn<EnemyHumanoid>("humanoid_raider", CreatureRun.Start, 30f);
        LifeFormHitableCollider part = rebel.GetComponentsInChildren<LifeFormHitableCollider>()[0];
        ItemBase round = ItemBaseManager.GetInstance().GetItem("pistol_ammo");
        rebel.SetHealth(1f);
        float before = Skills.Experience;

        part.Hit(HitMessage.Create(PlayerRun.Player.OwnTarget, round));
        // The first hit already takes the rebel's single health point. This one lands on the dead
        // body in the same frame, and must not add a second award.
        part.Hit(HitMessage.Create(PlayerRun.Player.OwnTarget, round));
        boot.Tick();

        Assert.False(rebel.IsAlive());
        Assert.Equal(before + PlayerSkillsController.KillExperience, Skills.Experience);
    }

    [Fact]
    public void A_deer_killed_by_a_wolf_gives_the_player_nothing()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        HerbivoreAnimal deer = CreatureRun.Spawn<HerbivoreAnimal>("deer", CreatureRun.Start, 30f);
        PredatorAnimal wolf = CreatureRun.Spawn<PredatorAnimal>("wolf", CreatureRun.Start, 32f);
        deer.SetHealth(1f);
        float before = Skills.Experience;

        // The wolf never has to hunt: the message names its target as the attacker and carries its
        // own attack item, so only the source of the death differs from the player's kills.
        deer.GetComponentsInChildren<LifeFormHitableCollider>()[0].Hit(HitMessage.Create(wolf.OwnTarget, wolf.AttackItem));
        boot.Tick();

        Assert.False(deer.IsAlive());
        Assert.Equal(before, Skills.Experience);
    }
}
