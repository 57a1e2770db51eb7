/*
 * Joins the player's separate components into one object that the rest of the level talks to. Init
 * must run first: it collects the components, subscribes to the world-level player entity and
 * turns control on; Teardown unsubscribes, takes the components down and destroys the object. In
 * between, the entity's messages arrive in OnModelChanged, which runs Tick, the death handling or
 * the respawn. The field currentControlUnit decides the mode: while it is set, Tick follows the
 * seat, and the calls that switch control or view go to the vehicle and not to the player's own
 * components.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

/// <summary>
/// The player character in the loaded level: builds and wires the player's components, follows the world-level
/// player entity (its "on_manual_update" drives the tick, in a fixed component order), reacts to death and respawn,
/// hands control to and takes it back from vehicles, and casts the rays from the screen centre.
/// </summary>
public sealed class PlayerViewController : Component, IModelObserver, IHitable, IScriptedPlayer
{
    public const string PLAYER_PREFAB_KEY = "Player";
    public const string CONTROL_UNIT_CHANGED_MESSAGE_NAME = "control_unit_changed";
    public const string ON_PLAYER_RESPAWN = "on_player_respawn";
    public const int IgnoredRaycastLayer = 2;

    /// <summary>
    /// 1 &lt;&lt; 2 is 4, so the mask keeps every bit but that of layer 2. Filtered casts, the
    /// search for hostiles and the exit check share it.
    /// </summary>
    private const int FilteredMask = ~(1 << IgnoredRaycastLayer);
    private static readonly Vector2 ScreenCenter = new(0.5f, 0.5f);

    /// <summary>
    /// Null while the player is on foot. EnterControlUnit sets it; ExitControlUnit and Teardown
    /// clear it.
    /// </summary>
    private IControlUnit? currentControlUnit;

    public GlobalPlayerController? PlayerEntity { get; private set; }

    public PlayerViewTargetsManagementComponent? TargetsComponent { get; private set; }

    public PlayerInputHandler? InputHandler { get; private set; }

    public PlayerViewMovementComponent? MovementComponent { get; private set; }

    public PlayerViewCamerasComponent? CamerasComponent { get; private set; }

    public PlayerViewUiComponent? UiComponent { get; private set; }

    public PlayerViewSoundComponent? SoundComponent { get; private set; }

    public PlayerViewWorldInteractionComponent? WorldInteractionComponent { get; private set; }

    public PlayerViewEquipmentComponent? EquipmentComponent { get; private set; }

    public Transform? BodyTransform { get; private set; }

    public ImTarget? OwnTarget { get; private set; }

    public bool IsInitialised { get; private set; }

    /// <summary>The camera the level is seen through.</summary>
    public Camera? PlayerCamera => CamerasComponent?.PlayerCamera ?? GetComponentInChildren<Camera>(true);

    /// <summary>Instantiates the object asset "Player"; none, logged, when it is missing or is not a player.</summary>
    public static PlayerViewController? LoadPlayerPrefab()
    {
        GameObject? player = AssetResourcesManager.InstantiateObject(PLAYER_PREFAB_KEY, null, false);
        PlayerViewController? view = player?.GetComponent<PlayerViewController>();
        if (view == null)
        {
            Debug.LogError("Object asset " + PLAYER_PREFAB_KEY + " has no PlayerViewController");
            // An object that came without the component would otherwise stay in the scene with
            // nobody holding it.
            GameObject.Destroy(player);
        }

        return view;
    }

    /// <summary>
    /// The component properties are filled before the first component is initialised, since several
    /// receive this controller and can reach the others through it. Components fetched with
    /// GetComponent have to sit on the prefab and may be null; those made with AddComponent are
    /// added by each call, so Init is meant to run once per object.
    /// </summary>
    public void Init()
    {
        BodyTransform = Transform;
        OwnTarget = GetComponentInChildren<ImTarget>(true);
        InputHandler = new PlayerInputHandler(this);
        TargetsComponent = GameObject.AddComponent<PlayerViewTargetsManagementComponent>();
        MovementComponent = GetComponent<PlayerViewMovementComponent>();
        CamerasComponent = GetComponent<PlayerViewCamerasComponent>();
        UiComponent = GameObject.AddComponent<PlayerViewUiComponent>();
        SoundComponent = GameObject.AddComponent<PlayerViewSoundComponent>();
        EquipmentComponent = GetComponent<PlayerViewEquipmentComponent>();
        WorldInteractionComponent = GameObject.AddComponent<PlayerViewWorldInteractionComponent>();

        TargetsComponent.Init(this);
        MovementComponent?.Init(this);
        CamerasComponent?.Init(this);
        UiComponent.CreateHud();
        EquipmentComponent?.Init();
        WorldInteractionComponent.Init(this);

        // The pose is taken before control is activated, because ActivatePlayerControl ends with
        // ResetToGround, which has to find the player at its final place.
        AttachToPlayerEntity();
        TakeView();
        ActivatePlayerControl();
        ScriptedFacing.Register(this);
        // Set last: Tick returns until it is true, so an update that arrives while Init is still
        // running moves nothing.
        IsInitialised = true;
    }

    /// <summary>Takes the entity's pose; a pose below the ground is lifted onto it.</summary>
    public void AttachToPlayerEntity()
    {
        // Without a world or a player in it PlayerEntity stays null, the object keeps the pose it
        // has, and no updates arrive.
        PlayerEntity = GlobalWorldController.Instance?.Player;
        if (PlayerEntity == null)
        {
            return;
        }

        Vector3 position = PlayerEntity.LocalPosition;
        Terrain? ground = Terrain.Active;
        if (ground != null && ground.Covers(position))
        {
            Vector3 surface = ground.SurfacePoint(position);
            // This only raises: an entity at Y 5 over ground at 8 comes out at 8, while one at 12,
            // as on a roof, stays at 12.
            position.Y = MathF.Max(position.Y, surface.Y);
        }

        Transform.LocalPosition = position;
        Transform.LocalEulerAngles = PlayerEntity.EulerAngles;
        // Hands the new pose to the physics world, so that queries made before the next physics
        // step find the player here.
        Physics.SyncTransforms();
        PlayerEntity.AddObserver(this);
    }

    public void Teardown()
    {
        // Unsubscribing comes first, so no further update from the entity reaches components that
        // are being taken down.
        PlayerEntity?.RemoveObserver(this);
        PlayerEntity = null;
        IsInitialised = false;
        InputHandler?.DisableInput();
        MovementComponent?.Teardown();
        CamerasComponent?.Teardown();
        UiComponent?.DestroyHud();
        EquipmentComponent?.Teardown();
        WorldInteractionComponent?.Teardown();
        currentControlUnit?.HideUnitUi();
        currentControlUnit = null;
        GameObject.Destroy(GameObject);
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        switch (name)
        {
            // An update whose value is not a float matches no case and is ignored.
            case GlobalEntityController.ON_MANUAL_UPDATE when value is float dt:
                Tick(dt);
                break;
            case PlayerStatsManager.ON_PLAYER_DEATH:
                OnPlayerDeath();
                break;
            case ON_PLAYER_RESPAWN:
                OnPlayerRespawn();
                break;
        }
    }

    /// <summary>The components in their fixed order; inside a vehicle only the seat is followed. The pose is written back last.</summary>
    public void Tick(float dt)
    {
        if (!IsInitialised || IsDestroyed)
        {
            return;
        }

        if (currentControlUnit != null)
        {
            // Only the position is taken from the seat, the rotation stays. The player's own
            // components rest during the ride, yet the entity still gets the vehicle's place
            // through the write below.
            Transform.Position = currentControlUnit.GetSeat().Position;
        }
        else
        {
            EquipmentComponent?.Tick(dt);
            WorldInteractionComponent?.Tick(dt);
            InputHandler?.TickLook(dt);
            TargetsComponent?.Tick(dt);
            MovementComponent?.Tick(dt);
            CamerasComponent?.Tick(dt);
        }

        // Read after the components have moved and turned the player, so the entity gets the pose
        // of this tick and not of the one before.
        PlayerEntity?.SetPose(Transform.Position, Transform.LocalEulerAngles);
    }

    /// <summary>
    /// Reverses DeactivatePlayerControl when Init finishes or a vehicle is left, and adds
    /// ResetToGround. StopCurrent has no counterpart here: the item may tick again, but a use that
    /// was cut short is not resumed.
    /// </summary>
    public void ActivatePlayerControl()
    {
        InputHandler?.EnableInput();
        MovementComponent?.EnableCollider();
        CamerasComponent?.ShowCameras();
        UiComponent?.ShowHud();
        if (EquipmentComponent != null)
        {
            EquipmentComponent.ItemTickingAllowed = true;
        }

        MovementComponent?.ResetToGround();
    }

    public void DeactivatePlayerControl()
    {
        InputHandler?.DisableInput();
        MovementComponent?.DisableCollider();
        CamerasComponent?.HideCameras();
        UiComponent?.HideHud();
        EquipmentComponent?.StopCurrent();
        if (EquipmentComponent != null)
        {
            EquipmentComponent.ItemTickingAllowed = false;
        }
    }

    /// <summary>
    /// Lighter than DeactivatePlayerControl: collider, cameras and HUD stay as they are. In a
    /// vehicle the call goes to the unit and leaves the player's components alone.
    /// </summary>
    public void DisableControl()
    {
        if (currentControlUnit != null)
        {
            currentControlUnit.DisableInput();
            return;
        }

        InputHandler?.DisableInput();
        EquipmentComponent?.StopCurrent();
    }

    public void EnableControl()
    {
        // EnterControlUnit has switched the player's own input off. Enabling InputHandler during a
        // ride would let the player and the vehicle both react, so the call goes to the unit.
        if (currentControlUnit != null)
        {
            currentControlUnit.EnableInput();
            return;
        }

        InputHandler?.EnableInput();
    }

    /// <summary>Used when a full-screen panel opens (false) or closes (true).</summary>
    public void SetViewActive(bool active)
    {
        // In a vehicle the player's cameras and HUD are already hidden; showing them when a panel
        // closes would bring back the wrong view, so the unit switches its own.
        if (currentControlUnit != null)
        {
            if (active)
            {
                currentControlUnit.ShowView();
            }
            else
            {
                currentControlUnit.HideView();
            }

            return;
        }

        if (active)
        {
            CamerasComponent?.ShowCameras();
            UiComponent?.ShowHud();
        }
        else
        {
            CamerasComponent?.HideCameras();
            UiComponent?.HideHud();
            EquipmentComponent?.StopCurrent();
        }

        if (EquipmentComponent != null)
        {
            EquipmentComponent.ItemTickingAllowed = active;
        }
    }

    public void EnterControlUnit(IControlUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        MovementComponent?.ResetToGround();
        if (OwnTarget != null)
        {
            // Stays off for the whole ride; ExitControlUnit turns it on again.
            OwnTarget.Enabled = false;
        }

        DeactivatePlayerControl();
        // Stored once the player's own control is off but before TakeControl, so code run by
        // TakeControl that asks GetCurrentControlUnit already finds the unit.
        currentControlUnit = unit;
        unit.TakeControl();
        PostPlayerEvent(unit);
    }

    /// <summary>
    /// Only the unit now in use can be left. Without force a blocked exit changes nothing and the
    /// ride goes on; with force, as on death, the player is put at the position found even though
    /// it is not free.
    /// </summary>
    public void ExitControlUnit(IControlUnit unit, bool force)
    {
        if (unit != currentControlUnit)
        {
            Debug.LogError("controlUnit != _currentControlUnit");
            return;
        }

        bool free = FindExitPoint(unit, out Vector3 position);
        if (!free && !force)
        {
            Debug.LogError("Cant exit from control unit - all exit points are unavailable");
            return;
        }

        // The player is moved, and the unit cleared, before ActivatePlayerControl, so the collider
        // comes on at the exit point and not inside the vehicle.
        Transform.Position = position;
        Physics.SyncTransforms();
        unit.ReleaseControl();
        currentControlUnit = null;
        ActivatePlayerControl();
        if (OwnTarget != null)
        {
            OwnTarget.Enabled = true;
        }

        PostPlayerEvent(null);
    }

    public IControlUnit? GetCurrentControlUnit() => currentControlUnit;

    public void DisableCollisionAndClosePanels()
    {
        MovementComponent?.DisableCollider();
        UiComponent?.HideOpenPanels();
    }

    public void EnableCollision() => MovementComponent?.EnableCollider();

    public void SetParent(Transform? parent)
    {
        Transform.SetParent(parent);
        if (parent == null)
        {
            // Leaving a parent puts the local scale back to 1, so a scaled parent leaves no trace
            // in the player's size.
            Transform.LocalScale = Vector3.One;
        }
    }

    public bool IsUnderwater() => MovementComponent?.IsUnderwater() == true;

    public bool RaycastFromScreenCenter(out RaycastHit hit, float distance, bool filtered) =>
        RaycastFromViewportPoint(ScreenCenter, out hit, distance, filtered);

    public bool RaycastFromViewportPoint(Vector2 viewportPoint, out RaycastHit hit, float distance, bool filtered)
    {
        if (!GetViewportRay(viewportPoint, out Ray ray))
        {
            hit = default;
            return false;
        }

        return RaycastWithoutSelf(ray, out hit, distance, filtered);
    }

    public bool RaycastAlongRay(Ray ray, out RaycastHit hit, float distance, bool filtered)
    {
        // The ray comes from the caller, so no camera is needed to build it; the check keeps the
        // rule of the viewport casts that nothing is hit while the cameras are hidden.
        if (CamerasComponent?.CamerasActive != true)
        {
            hit = default;
            return false;
        }

        return RaycastWithoutSelf(ray, out hit, distance, filtered);
    }

    /// <summary>False and a zero ray while the cameras are hidden.</summary>
    public bool GetViewportRay(Vector2 viewportPoint, out Ray ray)
    {
        Camera? camera = PlayerCamera;
        // PlayerCamera also searches inactive children, so finding a camera does not prove that
        // the view is shown; CamerasActive is asked as well.
        if (CamerasComponent?.CamerasActive != true || camera == null)
        {
            ray = default;
            return false;
        }

        ray = camera.ViewportPointToRay(viewportPoint);
        return true;
    }

    /// <summary>A new record every time; true whenever a collider was hit, even one without a hitable.</summary>
    public bool RaycastHitableFromScreenCenter(out AdvancedRaycastHitInfo<IHitable> info, float distance, bool filtered)
    {
        info = new AdvancedRaycastHitInfo<IHitable>();
        if (!GetViewportRay(ScreenCenter, out Ray ray))
        {
            return false;
        }

        // Set before the cast, so after a miss the caller still has the direction, while the hit
        // fields keep their initial values.
        info.HitRayDirection = ray.Direction;
        if (!RaycastWithoutSelf(ray, out RaycastHit hit, distance, filtered) || hit.Collider == null)
        {
            return false;
        }

        GameObject target = hit.Collider.GameObject;
        info.HitGameObject = target;
        info.HitPoint = hit.Point;
        info.HitNormal = hit.Normal;
        info.HitComponent = HitableReference.FindHitable(target);
        return true;
    }

    /// <summary>The cast passes through the player's own collider. It is left on: switching it off and on every frame
    /// would rebuild its physics body and replay its trigger contacts.</summary>
    public bool RaycastWithoutSelf(Ray ray, out RaycastHit hit, float distance, bool filtered)
    {
        CharacterController? own = MovementComponent?.GetCharacterController();
        // Filtered casts leave out layer 2 and triggers. Unfiltered ones pass neither a mask nor a
        // trigger setting and so take the defaults of RaycastIgnoring.
        return filtered
            ? Physics.RaycastIgnoring(own, ray, out hit, distance, FilteredMask, QueryTriggerInteraction.Ignore)
            : Physics.RaycastIgnoring(own, ray, out hit, distance);
    }

    /// <summary>
    /// No hostile target anywhere in the sphere of the radius around the player. A sweep upwards from the player
    /// would miss a wolf standing 10 m away on the same ground, so the whole sphere is tested.
    /// </summary>
    public bool IsAreaClearOfHostiles(float radius)
    {
        CharacterController? own = MovementComponent?.GetCharacterController();
        foreach (Collider collider in Physics.OverlapSphere(Transform.Position, radius, FilteredMask, QueryTriggerInteraction.Ignore))
        {
            // Destroyed colliders are skipped before GetComponent is called on them. A collider
            // whose object has no ImTarget does not count as hostile.
            if (collider != own && !collider.IsDestroyed && collider.GetComponent<ImTarget>() is { } target && target.IsHostile())
            {
                return false;
            }
        }

        return true;
    }

    public void ApplyDamage(float amount)
    {
        PlayerStatsManager? stats = PlayerEntity?.Stats;
        // A dead player, or one without an entity, takes no damage and gives neither sound nor
        // flash.
        if (stats == null || !stats.IsAlive)
        {
            return;
        }

        stats.ApplyDamage(amount);
        SoundComponent?.PlaySound(PlayerSoundType.Hurt);
        // Asked again after the damage: a deadly hit is heard but does not flash.
        if (stats.IsAlive)
        {
            ShowDamageFlash();
        }
    }

    public void ShowDamageFlash() => UiComponent?.ShowDamageFlash();

    public void Hit(HitMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // The attacking item's own damage, as for every other receiver.
        float damage = message.Item?.CommonProperties.DamagePoints ?? 0f;
        // DamagePoints 20 with a DamageCoeff of 1.5 gives 30. A message without an item gives 0,
        // which still passes through ApplyDamage and plays the hurt sound.
        ApplyDamage(damage * message.DamageCoeff);
    }

    public HitableMaterialType GetMaterialType() => HitableMaterialType.Meat;

    public float GetMaxHealth() => PlayerEntity?.Stats.MainStats.HealthMaxValue ?? 0f;

    public float GetHealth() => PlayerEntity?.Stats.MainStats.HealthValue ?? 0f;

    public bool NeedShowDamage() => false;

    /// <summary>
    /// Without a player entity GetHealth gives 0, so the player counts as not alive.
    /// </summary>
    public bool IsAlive() => GetHealth() > 0f;

    public void OnPlayerDeath()
    {
        EquipmentComponent?.Equip(ItemHolderNull.Instance);
        UiComponent?.CloseAllPanels();
        if (currentControlUnit != null)
        {
            // Forced, because a dead player has to leave the vehicle even when every exit is
            // blocked. It comes before the bag, so the player is already at the exit position when
            // the bag is spawned.
            ExitControlUnit(currentControlUnit, true);
        }

        // Everything carried stays in a bag where the player fell; a scene without a bag spawner takes nothing.
        LevelManager.Instance?.FindLevelController<PlayerBagSpawnController>()?.SpawnBagAtPlayer();
        // Posted after the bag is spawned, so the save is asked for once the player's things have
        // been left behind.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
        // Has to follow the vehicle exit, which shows the player's normal cameras again through
        // ActivatePlayerControl.
        CamerasComponent?.PlayDeathCamera();
    }

    public void OnPlayerRespawn()
    {
        PlayerEntity?.Stats.MainStats.Revive();
        CamerasComponent?.ResetPitch();
        MoveToRespawnPosition();
    }

    /// <summary>An input script's "goto": the player stands the distance in front of the object, turned and looking at it.</summary>
    public string? StandBefore(Transform target, float distance)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (currentControlUnit != null)
        {
            return "the player is in a vehicle";
        }

        // Flattened, so a tilted object does not shift the player up or down. An object facing
        // straight up or down leaves almost no horizontal part to normalise, and +Z is used
        // instead.
        Vector3 forward = target.Forward with { Y = 0f };
        forward = forward.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(forward);
        // An object at (10, 0, 10) with forward +Z and a distance of 2 gives (10, 0, 8). The
        // rotation below uses the same forward, so the player faces the object.
        Vector3 stand = target.Position - (forward * distance);
        // Uphill of the object the ground is higher than the object: the feet go on the ground, never under it.
        float feet = target.Position.Y;
        if (Terrain.Active is { } terrain)
        {
            feet = MathF.Max(feet, terrain.SurfacePoint(stand).Y);
        }

        // The extra 0.2 keeps the player from starting inside the ground.
        Transform.Position = new Vector3(stand.X, feet + 0.2f, stand.Z);
        Transform.Rotation = MathUtil.LookRotation(forward, Vector3.UnitY);
        Physics.SyncTransforms();
        if (CamerasComponent?.CamerasRotationRoot is { } pitchRoot && PlayerCamera is { } camera)
        {
            // Measured after the player has moved, since the camera moves along. A camera 1.6
            // above the target at distance 2 gives about 38.7 degrees down; a higher target gives
            // a negative angle, a look up. Beyond PitchLimit the angle is cut, and the view stops
            // short of the target.
            float down = MathF.Atan2(camera.Transform.Position.Y - target.Position.Y, distance) * (180f / MathF.PI);
            pitchRoot.LocalRotation = MathUtil.FromEuler(Math.Clamp(down, -PlayerViewCamerasComponent.PitchLimit, PlayerViewCamerasComponent.PitchLimit), 0f, 0f);
        }

        return null;
    }

    public void MoveToRespawnPosition()
    {
        // Without a current scene the player stays where it is.
        if (LevelManager.Instance?.CurrentScene is { } scene)
        {
            Transform.Position = scene.RespawnPosition;
            Physics.SyncTransforms();
        }
    }

    /// <summary>The first exit point free for the capsule and above the ground; else the last one tried.</summary>
    private bool FindExitPoint(IControlUnit unit, out Vector3 position)
    {
        position = Vector3.Zero;
        // Without a character controller a radius of 0.5 is assumed.
        float radius = MovementComponent?.GetCharacterController()?.Radius ?? 0.5f;
        Terrain? terrain = Terrain.Active;
        foreach (Transform point in unit.GetExitPoints())
        {
            position = point.Position;
            // A sphere of the controller's radius around the point stands in for the capsule.
            // Layer 2 and triggers do not block an exit.
            bool clear = !Physics.CheckSphere(position, radius, FilteredMask, QueryTriggerInteraction.Ignore);
            // SampleHeight counts from the terrain's base, so the base is added: base -10 and
            // sample 14 put the ground at 4. A point at exactly 4 is refused.
            bool aboveGround = terrain == null || terrain.Transform.Position.Y + terrain.SampleHeight(position) < position.Y;
            if (clear && aboveGround)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A null unit tells subscribers that the player is on foot again.
    /// </summary>
    private static void PostPlayerEvent(IControlUnit? unit) =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.PlayerEvents, CONTROL_UNIT_CHANGED_MESSAGE_NAME, unit));

    /// <summary>A level scene may bring a camera of its own; the player's is the one the level is seen through.</summary>
    private void TakeView()
    {
        Camera? own = PlayerCamera;
        IReadOnlyList<Camera> cameras = GameObject.Engine.Registry.All<Camera>();

        // From the end: a camera switched off leaves the list.
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            Camera camera = cameras[i];
            // Only cameras with the main camera tag are switched off; others stay on, as do those
            // below the player in the hierarchy.
            if (camera.GameObject.CompareTag(Camera.MainCameraTag) && !camera.Transform.IsChildOf(Transform) && camera != own)
            {
                camera.Enabled = false;
            }
        }
    }
}
