/*
 * Runs the player's movement as a state machine. Init builds one shared PlayerMovementContext and
 * one instance of each state, enters the ground state and subscribes to the water state. Input
 * calls either write to the context or go to the current state, and Tick lets that state turn and
 * move the body. Posted water states arrive in OnMessage and change the state through SwitchState.
 * Before Init there is no context or state, and the input calls do nothing.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>
/// Owns the five movement states and switches them on the posted water state and on ground contact; the current
/// state turns and moves the body on the character controller.
/// </summary>
public sealed class PlayerViewMovementComponent : Component, IEventBusSubscriber
{
    /// <summary>
    /// One instance per state type, reused on every switch, so what a state keeps in its fields
    /// carries over unless its Enter or Leave resets it.
    /// </summary>
    private readonly List<PlayerMovementState> states = new();
    private PlayerMovementContext? context;

    public RespawnController? RespawnController { get; private set; }

    public PlayerMovementState? CurrentState { get; private set; }

    public PlayerMovementContext? Context => context;

    public void Init(PlayerViewController player)
    {
        ArgumentNullException.ThrowIfNull(player);
        RespawnController = new RespawnController();
        RespawnController.Init(player);
        // The context keeps the camera root it is given here and cannot change it later, so the
        // player's cameras component must have its root by now.
        context = new PlayerMovementContext(this, Transform, player.CamerasComponent?.CamerasRotationRoot, GetComponent<CharacterController>(), player);
        states.Clear();
        states.Add(new GroundMovementState(context));
        states.Add(new AirborneMovementState(context));
        states.Add(new WadingMovementState(context));
        states.Add(new SwimmingMovementState(context));
        states.Add(new UnderwaterMovementState(context));
        CurrentState = states[0];
        CurrentState.Enter();
        EventBus.GetInstance().Subscribe(Topic.PlayerWaterStateUpdate, this);
    }

    public void Teardown() => EventBus.GetInstance().Unsubscribe(Topic.PlayerWaterStateUpdate, this);

    /// <summary>Sets x and z (forward), each clamped; the vertical part is left as the states wrote it.</summary>
    public void SetMoveInput(Vector2 input)
    {
        if (context != null)
        {
            // The input's y becomes the forward z: (0.5, 2) gives x 0.5 and z 1, with the old y
            // kept.
            context.Input = new Vector3(Math.Clamp(input.X, -1f, 1f), context.Input.Y, Math.Clamp(input.Y, -1f, 1f));
        }
    }

    /// <summary>
    /// The base state's Jump is empty, so in a state that does not override it the request has no
    /// effect.
    /// </summary>
    public void Jump() => CurrentState?.Jump();

    public void AddYaw(float degrees) => CurrentState?.AddYaw(degrees);

    public void Tick(float dt) => CurrentState?.Tick(dt);

    /// <summary>
    /// False while swimming at the surface, which is a state of its own.
    /// </summary>
    public bool IsUnderwater() => CurrentState is UnderwaterMovementState;

    public CharacterController? GetCharacterController() => context?.Controller;

    public void DisableCollider() => SetColliderEnabled(false);

    public void EnableCollider() => SetColliderEnabled(true);

    /// <summary>The forced Ground state is posted; this component then switches through its own subscription.</summary>
    public void ResetToGround()
    {
        PlayerWaterDetectionController? detection = GetComponentInChildren<PlayerWaterDetectionController>(true);
        if (detection != null)
        {
            detection.ForceState(PlayerInWaterState.Ground);
        }
        else
        {
            SwitchState<GroundMovementState>();
        }
    }

    /// <summary>Switching to the current state runs its Leave and Enter again.</summary>
    public void SwitchState<T>()
        where T : PlayerMovementState
    {
        // Matched by exact type. Before Init the list is empty, so nothing is found and no switch
        // happens.
        PlayerMovementState? next = states.FirstOrDefault(s => s.GetType() == typeof(T));
        if (next == null)
        {
            return;
        }

        // Leave runs while the old state is still current, and Enter only once the new one is. A
        // switch made inside Enter therefore leaves the new state properly.
        CurrentState?.Leave();
        CurrentState = next;
        next.Enter();
    }

    public void OnMessage(EventBusMessage message)
    {
        if (message.Topic != Topic.PlayerWaterStateUpdate || message.Payload is not PlayerInWaterState state)
        {
            return;
        }

        // The airborne state has no case here because no water state stands for it.
        switch (state)
        {
            case PlayerInWaterState.Ground: SwitchState<GroundMovementState>(); break;
            case PlayerInWaterState.InWater: SwitchState<WadingMovementState>(); break;
            case PlayerInWaterState.Swimming: SwitchState<SwimmingMovementState>(); break;
            case PlayerInWaterState.UnderWater: SwitchState<UnderwaterMovementState>(); break;
        }
    }

    protected override void OnDestroy() => Teardown();

    private void SetColliderEnabled(bool enabled)
    {
        if (context?.Controller != null)
        {
            context.Controller.Enabled = enabled;
        }
    }
}
