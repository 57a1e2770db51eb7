/*
 * Init finds the player's carry points and registers for the Use commands, which Catch passes to
 * SetUsePressed; Teardown takes the registration back. UseState holds what the current press has
 * become, and both SetUsePressed and Tick move it on. Tick refreshes the tracker, probes for the
 * hint and then ends a continuous use that lost its object or fires a long tap that is due. Hints
 * and actions cast their own rays through CastAtCrosshair, so an action goes to what is under the
 * crosshair at that moment and not to ProbedObject.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>
/// The player uses the world by looking at it: what the crosshair rests on within 5 m is tapped, long-tapped or used
/// for as long as Use stays pressed, and its hint goes to the HUD. Also owns the water detection and the pick-up
/// tracker.
/// </summary>
public sealed class PlayerViewWorldInteractionComponent : Component, IActionCommandCatcher
{
    public const float InteractionDistance = 5f;
    public const float LongTapTime = 1f;
    public const float FirstProbeDelay = 1f;
    /// <summary>
    /// Seconds between probes, rounded up to whole ticks, since the tick that uses up the timer
    /// does not probe yet. With ticks of 1/60 s the timer goes from 0.03 to 0.013 to -0.003, and
    /// the third tick probes.
    /// </summary>
    public const float ProbeInterval = 0.03f;
    public const string FullInventoryMessageName = "FullInventory";
    public const string DontHaveSkillsKey = "ui-dont_have_skills_to_use";

    private float longTapTimer;
    private float probeTimer = FirstProbeDelay;
    /// <summary>
    /// True while the catchers are registered, so that a repeated Init or Teardown does not add or
    /// remove them twice.
    /// </summary>
    private bool catching;

    /// <summary>
    /// Use is a press that may still become a tap or a long tap. LongTap means the long tap has
    /// fired and the release has nothing left to do.
    /// </summary>
    public enum PlayerUseState
    {
        None,
        Continuous,
        Use,
        LongTap,
    }

    public PlayerViewController? Player { get; private set; }

    public NearbyWorldItemTracker Tracker { get; } = new();

    public PlayerWaterDetectionController? WaterDetection { get; private set; }

    public GameObject? CarryObjectPoint { get; private set; }

    public GameObject? InHandWorldObjectPoint { get; private set; }

    public PlayerUseState UseState { get; private set; }

    /// <summary>What the last probe under the crosshair found.</summary>
    public GameObject? ProbedObject { get; private set; }

    /// <summary>The hint last handed to the HUD.</summary>
    public string AimHint { get; private set; } = string.Empty;

    /// <summary>
    /// The object whose continuous use was started and has to be finished; null when there is none.
    /// </summary>
    public GameObject? ContinuousObject { get; private set; }

    public void Init(PlayerViewController player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Player = player;
        foreach (PlayerPartMarker marker in player.GetComponentsInChildren<PlayerPartMarker>(true))
        {
            switch (marker.PlayerPart)
            {
                case PlayerPart.CarryObjectPoint:
                    CarryObjectPoint = marker.GameObject;
                    break;
                case PlayerPart.InHandWorldItemPoint:
                    InHandWorldObjectPoint = marker.GameObject;
                    break;
            }
        }

        if (!catching)
        {
            ActionCommandBus.AddCatcher<UsePressedCommand>(this);
            ActionCommandBus.AddCatcher<UseReleasedCommand>(this);
            catching = true;
        }

        WaterDetection = player.GetComponentInChildren<PlayerWaterDetectionController>(true);
        // Posts the current water state at once, so whoever needs that first message must already
        // be subscribed.
        WaterDetection?.Init();
        Tracker.Init(player);
    }

    public void Teardown()
    {
        if (catching)
        {
            ActionCommandBus.RemoveCatcher<UsePressedCommand>(this);
            ActionCommandBus.RemoveCatcher<UseReleasedCommand>(this);
            catching = false;
        }
    }

    public void Tick(float dt)
    {
        Tracker.Refresh();
        Probe(dt);
        UpdateUseState(dt);
    }

    public void Catch(IActionCommand command)
    {
        switch (command)
        {
            case UsePressedCommand:
                SetUsePressed(true);
                break;
            case UseReleasedCommand:
                SetUsePressed(false);
                break;
        }
    }

    /// <summary>A press starts a continuous use or arms the long tap; a release taps, ends the continuous use, or
    /// only ends a long tap that already fired.</summary>
    public void SetUsePressed(bool pressed)
    {
        if (pressed)
        {
            // A second press without a release is ignored; otherwise it would arm the long tap
            // timer again.
            if (UseState != PlayerUseState.None)
            {
                return;
            }

            // Continuous use starts on the press itself. Anything else has to wait, because a tap
            // and a long tap differ only in how long the button stays down.
            if (TryStartContinuous())
            {
                UseState = PlayerUseState.Continuous;
            }
            else
            {
                UseState = PlayerUseState.Use;
                longTapTimer = LongTapTime;
            }

            return;
        }

        PlayerUseState was = UseState;
        // Cleared before acting, so code run by the tap or the finish already sees the press as
        // over.
        UseState = PlayerUseState.None;
        if (was == PlayerUseState.Use)
        {
            TapAtCrosshair();
        }
        else if (was == PlayerUseState.Continuous)
        {
            StopContinuous();
        }
    }

    /// <summary>The damage receiver under the crosshair, for melee hits and shots.</summary>
    public AdvancedRaycastHitInfo<IHitable> RaycastAimed(float distance)
    {
        if (Player == null)
        {
            return new AdvancedRaycastHitInfo<IHitable>();
        }

        Player.RaycastHitableFromScreenCenter(out AdvancedRaycastHitInfo<IHitable> info, distance, true);
        return info;
    }

    public PlayerWaterDetectionController? GetWaterDetection() => WaterDetection;

    public NearbyWorldItemTracker GetPickUpTracker() => Tracker;

    public bool TryStartContinuous()
    {
        GameObject? target = CastAtCrosshair();
        if (target?.GetComponent<IContinuousInteractable>() is not { } continuous || Player == null)
        {
            return false;
        }

        // Remembered before the start call, so that a StopContinuous made from inside it finds the
        // object to finish.
        ContinuousObject = target;
        continuous.StartContinuousInteraction(Player);
        return true;
    }

    public void StopContinuous()
    {
        GameObject? target = ContinuousObject;
        // Forgotten first, so a nested or repeated call does nothing. An object destroyed in the
        // meantime is dropped without a finish call.
        ContinuousObject = null;
        if (target != null && !target.IsDestroyed && Player != null && target.GetComponent<IContinuousInteractable>() is { } continuous)
        {
            continuous.FinishContinuousInteraction(Player);
        }
    }

    /// <summary>
    /// The ray must hit the very same object: looking away, stepping beyond InteractionDistance or
    /// hitting a collider on another object all count as no longer aimed.
    /// </summary>
    public bool IsAimedAtContinuous() => ContinuousObject != null && CastAtCrosshair() == ContinuousObject;

    public void TapAtCrosshair()
    {
        if (CastAtCrosshair() is { } target)
        {
            InteractWith(target);
        }
    }

    public void LongTapAtCrosshair()
    {
        if (CastAtCrosshair() is { } target)
        {
            LongTapWith(target);
        }
    }

    /// <summary>The newest contract of the object wins; an old-style object that refuses says so.</summary>
    public void InteractWith(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Player == null)
        {
            return;
        }

        // A long-tap object that is not available right now falls through to the old contract. An
        // object with none of the three contracts is left alone without a notification.
        if (target.GetComponent<IInteractable>() is { } interactable)
        {
            interactable.Interact(Player);
        }
        else if (target.GetComponent<ILongTapInteractable>() is { } longTap && longTap.IsLongTapAvailable())
        {
            longTap.LongTapInteract(Player);
        }
        else if (target.GetComponent<IBaseInteractive>() is { } old && !old.TryInteract(Player))
        {
            EventBus.GetInstance().Post(new EventBusMessage(
                Topic.NotificationEvents, FullInventoryMessageName, ResourceIncomeNotification.FromText(Localization.Get(DontHaveSkillsKey))));
        }
    }

    public void LongTapWith(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Player == null)
        {
            return;
        }

        if (target.GetComponent<ILongTapInteractable>() is { } longTap)
        {
            longTap.LongTapInteract(Player);
        }
        else if (target.GetComponent<ILongTapLink>() is { } link)
        {
            link.OnLongTap();
        }
        else
        {
            // Holding Use on an object without a long-tap contract acts like a tap, only after
            // LongTapTime instead of on release.
            InteractWith(target);
        }
    }

    /// <summary>The crosshair rests on one object: its hint is read once, when the crosshair comes to it.</summary>
    private void Probe(float dt)
    {
        if (probeTimer > 0f)
        {
            probeTimer -= dt;
            return;
        }

        probeTimer = ProbeInterval;
        GameObject? target = CastAtCrosshair();
        // Only an unchanged object is skipped. With nothing under the crosshair each probe goes on
        // and sends the empty hint again.
        if (target != null && target == ProbedObject)
        {
            return;
        }

        ProbedObject = target;
        // The object's own hint source comes first; without one, or when it returns null, the hint
        // is taken from the entity found through the object's parents.
        AimHint = target == null ? string.Empty
            : target.GetComponent<IAimHintSource>()?.GetAimHint() ?? EntityAimHints.Of(target.GetComponentInParent<EntityController>());
        PlayerViewUiComponent? ui = Player?.UiComponent;
        ui?.SetInteractiveObjectHint(AimHint);
        ui?.SetMoveFurnitureButtonVisible(target != null && MoveInteriorItemsManager.GetPlaceable(target) != null);
    }

    private void UpdateUseState(float dt)
    {
        switch (UseState)
        {
            case PlayerUseState.Continuous when !IsAimedAtContinuous():
                // The button may still be down here, but its release then finds None and does
                // nothing; using the object again takes a new press.
                UseState = PlayerUseState.None;
                StopContinuous();
                break;
            case PlayerUseState.Use:
                longTapTimer -= dt;
                if (longTapTimer <= 0f)
                {
                    // Set before the action, so the later release does not tap as well. The object
                    // is looked up now, so it may differ from the one aimed at when the press
                    // began.
                    UseState = PlayerUseState.LongTap;
                    LongTapAtCrosshair();
                }

                break;
        }
    }

    /// <summary>
    /// Returns the object that holds the hit collider, or null without a player, a hit or a
    /// collider. The interaction contracts are looked up on this object, not on its parents.
    /// </summary>
    private GameObject? CastAtCrosshair()
    {
        if (Player == null || !Player.RaycastFromScreenCenter(out RaycastHit hit, InteractionDistance, true) || hit.Collider == null)
        {
            return null;
        }

        return hit.Collider.GameObject;
    }
}
