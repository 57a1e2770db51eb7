/*
 * Runs melee swings on the big island, from equipping a tool to the hit, its sound, the wear and
 * the damage notice. A test places a target in view, equips an item and waits 0.35 s for the hands
 * to become idle. It then attacks, by holding Q or by calling the controller, and advances time
 * past the hit moment. The counts depend on those durations, so changing a wait or the tool can
 * change how many hits land.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using Driftisle.Tests.Saving;
using Driftisle.Tests.World;
using static Driftisle.Tests.Equipment.EquipmentRig;

namespace Driftisle.Tests.Equipment;

/// <summary>The player hits what stands in front of him with the tool in hand, from the key press to the worn tool.</summary>
public sealed class MeleeSwingTests
{
    [Fact]
    public void Q_swings_the_axe_which_hits_the_tree_once_at_its_hit_time_sounds_wood_and_wears()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var audio = new RecordingAudioBackend();
        // The backend has to be in place before the swing, or the clips played would not be
        // recorded.
        AudioSystem.For(boot.Engine).UseBackend(audio);
        var journal = new List<string>();
        using var notices = new JournalSubscriber(journal, Topic.NotificationEvents);
        FakeHitable tree = PlaceInView(1.5f, "tree").AddComponent<FakeHitable>();
        // The tree and the notification subscriber write into the same list, which makes the order
        // of hit and notice visible.
        tree.Journal = journal;
        tree.ShowsDamage = true;
        ItemHolder axe = Holder("stone_axe");
        SelectedSlotWith(axe);

        PlayerEquipment.Equip(axe);
        MeleeHandsController hands = PlayerEquipment.HandsViews!.FindView<MeleeHandsController>()!;
        Assert.Same(PlayerEquipment.MeleeManager, PlayerEquipment.CurrentManager);
        Assert.True(hands.GameObject.ActiveSelf);
        Assert.Equal("hand_stone_axe", hands.WeaponObject!.Name);
        // The weapon model hangs under the placer of the hands, so it moves along with them.
        Assert.Same(hands.WeaponPlacer, hands.WeaponObject.Transform.Parent!.GameObject);

        // Gives the show state time to end, so that the press meets an idle controller.
        boot.Host.RunSeconds(0.35f);
        Assert.IsType<MeleeIdleState>(PlayerEquipment.MeleeManager!.Controller!.CurrentState);
        Press(boot, KeyCode.Q);
        Release(boot, KeyCode.Q);
        Assert.IsType<MeleeAttackState>(PlayerEquipment.MeleeManager.Controller.CurrentState);
        Assert.Equal("Attack", hands.Animator!.CurrentStateName);

        // "hit_event_time" of the stone axe is 0.45 s into its 0.9 s swing.
        boot.Host.RunSeconds(0.4f);
        // About 0.4 s after the press the swing has not reached its hit time of 0.45 s; the next
        // 0.1 s carries it past.
        Assert.Empty(tree.Hits);
        boot.Host.RunSeconds(0.1f);
        HitMessage hit = Assert.Single(tree.Hits);
        Assert.Same(PlayerRun.Player.OwnTarget, hit.Source);
        Assert.Equal("stone_axe", hit.Item!.GetName());
        Assert.Equal(1f, hit.DamageCoeff);
        // The box's near face is 1.5 m away and its centre 1.8 m. A point on that face is 0.3 m to
        // about 0.52 m from the centre, so 0.6 m accepts any point on the face the swing meets.
        Assert.True(System.Numerics.Vector3.Distance(tree.Transform.Position, hit.HitPosition!.Value) < 0.6f);
        Assert.Equal(new[] { "axe_hit_wood" }, ToolSounds(audio));
        // One hit costs 1/120 of the full condition, leaving about 0.9917.
        Assert.Equal(1f - (1f / 120f), axe.GetConditionState().GetValue(), 5);
        // The damage notice must come after the hit, since it shows the health that is left.
        Assert.Equal(new[] { "hit", MeleeWeaponController.ShowDamageMessageName }, journal);

        // Released: the swing ends and the hands wait for the next press.
        boot.Host.RunSeconds(1.2f);
        // The controller stays in the attack state after the swing is over, so the unchanged hit
        // count, and not the state, shows that no second swing began.
        Assert.Single(tree.Hits);
        Assert.IsType<MeleeAttackState>(PlayerEquipment.MeleeManager.Controller.CurrentState);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Held_the_button_swings_once_every_attack_time()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        FakeHitable tree = PlaceInView(1.5f).AddComponent<FakeHitable>();
        PlayerEquipment.Equip(Holder("stone_axe"));
        boot.Host.RunSeconds(0.35f);

        Press(boot, KeyCode.Q);
        // With Q held, the 0.9 s swings hit at about 0.45, 1.35 and 2.25 s. The fourth would come
        // at 3.15 s, well after the 2.6 s run.
        boot.Host.RunSeconds(2.6f);

        Assert.Equal(3, tree.Hits.Count);
    }

    [Theory]
    [InlineData(HitableMaterialType.Stone, "tool_hit_stone")]
    [InlineData(HitableMaterialType.Meat, "melee_hit_body")]
    [InlineData(HitableMaterialType.None, "melee_swing_air")]
    public void The_sound_follows_the_material(HitableMaterialType material, string sound)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var audio = new RecordingAudioBackend();
        AudioSystem.For(boot.Engine).UseBackend(audio);
        FakeHitable target = PlaceInView(1.5f).AddComponent<FakeHitable>();
        target.Material = material;
        PlayerEquipment.Equip(Holder("stone_axe"));
        boot.Host.RunSeconds(0.35f);

        // Calls the controller without going through the keyboard. The 0.5 s that follow cover the
        // hit at 0.45 s but end before a second swing could start at 0.9 s.
        PlayerEquipment.MeleeManager!.Controller!.AttackPressed();
        boot.Host.RunSeconds(0.5f);

        // The hit lands for each material, even for None, where the sound is the one of a swing
        // through air.
        Assert.Single(target.Hits);
        Assert.Equal(new[] { sound }, ToolSounds(audio));
    }

    [Fact]
    public void A_swing_at_a_wall_that_takes_no_damage_only_whooshes_and_wears_nothing()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var audio = new RecordingAudioBackend();
        AudioSystem.For(boot.Engine).UseBackend(audio);
        // The box has a collider but no IHitable, so the swing meets an obstacle that cannot
        // receive a hit.
        PlaceInView(1.5f, "rock wall");
        ItemHolder axe = Holder("stone_axe");
        PlayerEquipment.Equip(axe);
        boot.Host.RunSeconds(0.35f);

        PlayerEquipment.MeleeManager!.Controller!.AttackPressed();
        boot.Host.RunSeconds(0.5f);

        Assert.Equal(new[] { "melee_swing_air" }, ToolSounds(audio));
        // Compared without a tolerance, because the condition must not have changed at all.
        Assert.Equal(1f, axe.GetConditionState().GetValue());
    }

    [Fact]
    public void A_target_beyond_three_metres_is_not_reached()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        // The near face is 3.5 m from the camera, half a metre beyond the reach.
        FakeHitable far = PlaceInView(3.5f).AddComponent<FakeHitable>();
        PlayerEquipment.Equip(Holder("stone_axe"));
        boot.Host.RunSeconds(0.35f);

        PlayerEquipment.MeleeManager!.Controller!.AttackPressed();
        boot.Host.RunSeconds(0.5f);

        Assert.Empty(far.Hits);
    }

    [Fact]
    public void The_hit_that_breaks_the_tool_puts_it_away_deselects_its_slot_and_still_shows_the_damage()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var damage = new MessageRecorder(Topic.NotificationEvents);
        FakeHitable tree = PlaceInView(1.5f).AddComponent<FakeHitable>();
        tree.ShowsDamage = true;
        ItemHolder axe = Holder("stone_axe");
        // At 0.015 the axe can still be equipped. One hit takes 1/120, about 0.0083, and the
        // 0.0067 left counts as broken.
        ItemHolderOperations.SetCondition(axe, 0.015f, false);
        ItemHolderSlot slot = SelectedSlotWith(axe);
        PlayerEquipment.Equip(axe);
        MeleeHandsController hands = PlayerEquipment.HandsViews!.FindView<MeleeHandsController>()!;
        boot.Host.RunSeconds(0.35f);

        Press(boot, KeyCode.Q);
        // Q stays down for the whole 2 s, long enough for a second hit at 1.35 s. The single hit
        // therefore shows that breaking ended the attack.
        boot.Host.RunSeconds(2f);

        Assert.Single(tree.Hits);
        Assert.True(ItemHolderOperations.IsBroken(axe));
        Assert.IsType<EmptyHandsItemEquipmentManager>(PlayerEquipment.CurrentManager);
        // The broken axe remains the equipped holder, although the empty hands manager has taken
        // over and the model is gone.
        Assert.Same(axe, PlayerEquipment.EquippedItemHolder);
        Assert.False(slot.IsSelected);
        Assert.False(hands.GameObject.ActiveSelf);
        Assert.Null(hands.WeaponObject);
        var text = Assert.IsType<ResourceIncomeNotification>(Assert.Single(damage.Messages).Payload);
        // One hit takes the target from 40 to 30 of its maximum 40, and the notice appears even
        // though the same hit broke the tool.
        Assert.Equal("30/40", text.Text);

        // Broken, it is refused from now on.
        PlayerEquipment.Equip(axe);
        Assert.IsType<EmptyHandsItemEquipmentManager>(PlayerEquipment.CurrentManager);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_knife_swings_faster_and_has_its_own_sounds()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var audio = new RecordingAudioBackend();
        AudioSystem.For(boot.Engine).UseBackend(audio);
        FakeHitable tree = PlaceInView(1.5f).AddComponent<FakeHitable>();
        PlayerEquipment.Equip(Holder("knife"));
        boot.Host.RunSeconds(0.35f);

        // Held rather than tapped, so that the second swing follows the first without another
        // press.
        Press(boot, KeyCode.Q);
        boot.Host.RunSeconds(0.8f);

        // Its 0.5 s swing hits at 0.25 s: twice where the axe would not have hit a second time.
        Assert.Equal(2, tree.Hits.Count);
        Assert.Equal(new[] { "knife_hit_wood", "knife_hit_wood" }, ToolSounds(audio));
    }

    /// <summary>The clips of the melee sounds played, leaving out the island's own sounds.</summary>
    private static string[] ToolSounds(RecordingAudioBackend audio) =>
        audio.Voices.Select(v => v.Clip.Name).Where(name => name.Contains("_hit_", StringComparison.Ordinal) || name.Contains("_swing_", StringComparison.Ordinal)).ToArray();
}
