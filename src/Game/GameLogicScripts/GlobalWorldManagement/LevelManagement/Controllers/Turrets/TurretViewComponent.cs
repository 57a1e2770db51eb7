/*
 * Shows a turret's logic in the world through events and a per-frame tick. OnAttached finds the
 * logic, subscribes to its events, then copies its current target, state and rotations, because
 * events report only later changes. After that, state events set the lamps, shot events start the
 * laser, flash and hit effect, and Tick turns the tower and gun, ends the flash and keeps the
 * laser's ends in place. The laser is switched on only by a shot, while a state change, a stop
 * event, a lost target or detaching can switch it off.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.ScreenEffects;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Turrets;

/// <summary>
/// The turret as the player sees it: its tower and gun follow the logic's, two lamps tell its state (green and green
/// on patrol, green and red in attack, yellow and green without ammunition), a laser joins the gun to the target while
/// it shoots, and each shot flashes, sounds and marks where it hit. A tap opens its panel beside the bag.
/// </summary>
public sealed class TurretViewComponent : EntityViewComponent, IUpdatable
{
    /// <summary>
    /// Tick counts this down by the frame time: with frames of 0.03 s the remainder goes 0.05,
    /// 0.02, -0.01, so the flash goes out on the third tick.
    /// </summary>
    public const float FlashSeconds = 0.08f;

    public static readonly Color LampGreen = new(0.2f, 0.9f, 0.25f, 1f);
    public static readonly Color LampRed = new(0.95f, 0.15f, 0.1f, 1f);
    public static readonly Color LampYellow = new(1f, 0.85f, 0.1f, 1f);

    private TurretLogicComponent? turret;
    private FireWeaponTemplate? weapon;
    /// <summary>
    /// Far end of the laser; null when there is no target, which makes Tick switch the beam off.
    /// </summary>
    private Transform? targetTransform;
    private float flashLeft;

    public AudioSource? ShotAudioSource { get; set; }

    public ParticleSystem? ShotParticles { get; set; }

    /// <summary>Lamp materials 1 and 2.</summary>
    public MeshRenderer? StatusLampRenderer1 { get; set; }

    public MeshRenderer? StatusLampRenderer2 { get; set; }

    public Transform? LaserStartPoint { get; set; }

    public LineRenderer? LaserBeam { get; set; }

    /// <summary>The view's tower and gun, turned as the logic's own.</summary>
    public Transform? TowerView { get; set; }

    public Transform? GunView { get; set; }

    public GameObject? MuzzleFlash { get; set; }

    public TurretState LastState { get; private set; }

    /// <summary>The fire animation runs while this is on.</summary>
    public bool Fire { get; private set; }

    /// <summary>The fire animation's speed: shots a second.</summary>
    public float AnimationSpeed { get; private set; } = 1f;

    /// <summary>
    /// False also when no beam is assigned, which is what lets Tick use LaserBeam without a null
    /// check further on.
    /// </summary>
    public bool LaserShown => LaserBeam?.Enabled == true;

    public override void OnCollected()
    {
        ShowLaser(false);
        MuzzleFlash?.SetActive(false);
    }

    public override void OnAttached()
    {
        // Entity must already be set when this is called, since the subscriptions below depend on
        // it.
        EntityController entity = Entity!;
        turret = entity.GetLogicComponent<TurretLogicComponent>();
        weapon = turret?.Data?.WeaponDataTemplate;
        entity.AddUpdatable(this);
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, _ => OpenPanel());
        Subscribe(TurretLogicComponent.UpdateStateEvent, payload =>
        {
            if (payload is TurretState state)
            {
                ShowState(state);
            }
        });
        Subscribe(TurretLogicComponent.OnShotEvent, payload =>
        {
            if (payload is AdvancedRaycastHitInfo<IHitable> hit)
            {
                ShowShot(hit);
            }
        });
        // Stops the firing look only; the lamps and LastState stay as they were until a state
        // event arrives.
        Subscribe(TurretLogicComponent.DisableFireAnimationEvent, _ =>
        {
            Fire = false;
            ShowLaser(false);
        });
        Subscribe(TurretLogicComponent.SetAttackSpeedEvent, payload =>
        {
            if (payload is float speed)
            {
                AnimationSpeed = speed;
            }
        });
        // A payload that is not a target, null included, becomes null and clears the followed
        // transform.
        Subscribe(TurretLogicComponent.TargetChangedEvent, payload => Follow(payload as ImTarget));

        // A view taken from the pool mid-fight starts from what the turret is doing now.
        if (turret?.CurrentLevel is { AttackTime: > 0f } level)
        {
            // Shots a second is the inverse of seconds a shot: an AttackTime of 0.25 gives 4. The
            // pattern above lets only positive times through, so there is no division by zero, and
            // otherwise the previous speed stays.
            AnimationSpeed = 1f / level.AttackTime;
        }

        Follow(turret?.Target);
        ShowState(turret?.State ?? TurretState.NoAmmo);
        // A step of zero time turns the tower and gun to the logic's rotations at once, without
        // waiting for the first frame.
        Tick(0f);
    }

    /// <summary>
    /// Leaves the view dark and idle for its next use: no ticks, no followed target, no flash time
    /// left over and no beam.
    /// </summary>
    public override void OnDetached()
    {
        Entity?.RemoveUpdatable(this);
        targetTransform = null;
        Fire = false;
        flashLeft = 0f;
        MuzzleFlash?.SetActive(false);
        ShowLaser(false);
    }

    public void ShowState(TurretState state)
    {
        LastState = state;
        switch (state)
        {
            // Attack changes only the lamps. The laser and Fire wait for the first shot, so a
            // turret that has a target but has not fired shows neither.
            case TurretState.Attack:
                SetLamps(LampGreen, LampRed);
                break;
            case TurretState.Patrol:
                ShowLaser(false);
                Fire = false;
                SetLamps(LampGreen, LampGreen);
                break;
            // Takes NoAmmo and any value outside the enum.
            default:
                ShowLaser(false);
                Fire = false;
                SetLamps(LampYellow, LampGreen);
                break;
        }
    }

    public void ShowShot(AdvancedRaycastHitInfo<IHitable> hit)
    {
        ArgumentNullException.ThrowIfNull(hit);
        ShowLaser(true);
        Fire = true;
        // A shot that comes while the flash is still lit restarts the full time rather than adding
        // to it.
        flashLeft = FlashSeconds;
        MuzzleFlash?.SetActive(true);
        ShotParticles?.Play();
        if (weapon != null && weapon.ShotSound.Length > 0)
        {
            SoundManager.Instance?.PlayOnSource(weapon.ShotSound, ShotAudioSource, false);
        }

        // With effects off only the mark at the hit point is left out; the laser, flash, particles
        // and sound above have already been started.
        if (!SettingsManager.GetSettings().GraphicsSettings.EffectsOn)
        {
            return;
        }

        // A hit on something without a hit component compares null with Meat, which is false, so
        // it gets the ordinary effect.
        bool meat = hit.HitComponent?.GetMaterialType() == HitableMaterialType.Meat;
        if (PoolableParticleController.GetOrCreate(meat ? HitScanShot.BloodHitEffectKey : HitScanShot.HitEffectKey) is { } effect)
        {
            effect.Transform.Position = hit.HitPoint;
            // Turns the effect to face out of the struck surface, along its normal.
            effect.Transform.Rotation = MathUtil.LookRotation(hit.HitNormal, Vector3.UnitY);
            effect.Play();
        }
    }

    public void Tick(float deltaTime)
    {
        if (turret != null)
        {
            if (TowerView != null && turret.TowerTransform != null)
            {
                // Local rotations are copied, so the view's parts turn relative to their own
                // parents.
                TowerView.LocalRotation = turret.TowerTransform.LocalRotation;
            }

            if (GunView != null && turret.GunTransform != null)
            {
                GunView.LocalRotation = turret.GunTransform.LocalRotation;
            }
        }

        if (flashLeft > 0f)
        {
            flashLeft -= deltaTime;
            if (flashLeft <= 0f)
            {
                MuzzleFlash?.SetActive(false);
            }
        }

        if (!LaserShown)
        {
            return;
        }

        // Runs before the target's position is read, so a missing or destroyed target ends the
        // beam instead of being followed. Once off, the beam stays off until the next shot.
        if (LastState != TurretState.Attack || targetTransform == null || targetTransform.GameObject.IsDestroyed)
        {
            ShowLaser(false);
            return;
        }

        // Without a start point the beam begins at the view's own position.
        Vector3 from = (LaserStartPoint ?? Transform).Position;
        Vector3 to = targetTransform.Position;
        List<Vector3> points = LaserBeam!.Positions;
        // The beam is kept at exactly two points, start and end. They are overwritten in place on
        // later ticks, and the list is rebuilt only when it holds some other number.
        if (points.Count != 2)
        {
            points.Clear();
            points.Add(from);
            points.Add(to);
        }
        else
        {
            points[0] = from;
            points[1] = to;
        }
    }

    private void Follow(ImTarget? target)
    {
        targetTransform = target?.GetTargetTransform();
    }

    private void OpenPanel()
    {
        EntityController entity = Entity!;
        // The entity is registered for saving each time the panel is asked for, whether or not the
        // player then changes anything in it.
        entity.RegisterForSave();
        var parameters = new Dictionary<string, object>
        {
            ["custom_panel"] = TurretLogicComponent.CustomPanelName,
            ["model"] = entity,
            [UiStationPanelView.EntityParameter] = entity,
        };
        // The view data is optional: when the registry has no entry for the key, the parameter is
        // simply left out.
        if (GameDataRegistry.CustomViews.TryGetValue(TurretLogicComponent.CustomViewKey, out var view))
        {
            parameters[UiStationPanelView.CustomViewDataParameter] = view;
        }

        // If the level manager, player view or its UI component is missing, nothing opens.
        LevelManager.Instance?.PlayerView?.UiComponent?.OpenInventoryPanel(parameters);
    }

    private void SetLamps(Color first, Color second)
    {
        SetLamp(StatusLampRenderer1, first);
        SetLamp(StatusLampRenderer2, second);
    }

    private static void SetLamp(MeshRenderer? lamp, Color color)
    {
        if (lamp != null)
        {
            lamp.Material.Color = color;
            // Unlit makes the lamp show its plain colour whatever the light around it, so the
            // state can be read in the dark.
            lamp.Material.Unlit = true;
        }
    }

    private void ShowLaser(bool on)
    {
        if (LaserBeam != null)
        {
            LaserBeam.Enabled = on;
        }
    }
}
