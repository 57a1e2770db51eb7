/*
 * Writes the player's level to a label and the progress to a sprite's fill. Init reads both from
 * the running world's player and then subscribes to two event bus topics; after that OnMessage
 * feeds each new value to the same two setters. OnDestroy undoes the subscriptions, using the flag
 * that Init set.
 */
using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The player's level and the progress through it, following the experience and level topics.</summary>
public sealed class UiPlayerLevelView : Component, IEventBusSubscriber
{
    /// <summary>Put straight before the number; the same in every language.</summary>
    public const string LEVEL_LABEL = "Lv.";

    /// <summary>
    /// Set once Init has subscribed, so a repeated Init re-reads the values without subscribing a
    /// second time.
    /// </summary>
    private bool subscribed;

    public UiLabel? CurrentLevelLabel { get; set; }

    public UiSprite? LevelStateSprite { get; set; }

    public void Init()
    {
        PlayerSkillsController? skills = GlobalWorldController.Instance?.Player?.Skills;
        // With no world or player yet, the label and sprite keep what they show; the subscriptions
        // below are made all the same, so later messages can fill them.
        if (skills != null)
        {
            SetLevel(skills.GetLevel());
            SetProgress(skills.GetLevelProgress());
        }

        if (!subscribed)
        {
            EventBus.GetInstance().Subscribe(Topic.PlayerExperienceUpdate, this);
            EventBus.GetInstance().Subscribe(Topic.PlayerLevelUpdate, this);
            subscribed = true;
        }
    }

    public void SetLevel(int level)
    {
        if (CurrentLevelLabel != null)
        {
            // Level 7 reads "Lv.7", with the digits free of the device's culture.
            CurrentLevelLabel.Text = LEVEL_LABEL + level.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // Type and topic must both match; any other message changes nothing.
        switch (message)
        {
            case PlayerLevelUpdateMessage level when message.Topic == Topic.PlayerLevelUpdate:
                SetLevel(level.Level);
                break;
            case PlayerExperienceUpdateMessage experience when message.Topic == Topic.PlayerExperienceUpdate:
                SetProgress(experience.Progress);
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            EventBus.GetInstance().Unsubscribe(Topic.PlayerExperienceUpdate, this);
            EventBus.GetInstance().Unsubscribe(Topic.PlayerLevelUpdate, this);
            subscribed = false;
        }
    }

    private void SetProgress(float progress)
    {
        if (LevelStateSprite != null)
        {
            LevelStateSprite.FillAmount = progress;
        }
    }
}
