using System.Numerics;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.Platform;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;

/// <summary>
/// The player's input receiver while a level runs: the keyboard and the gamepad report to it and the HUD calls it;
/// it moves and turns the player, opens maps and panels and turns Use and Action into typed commands.
/// </summary>
public sealed class PlayerInputHandler : IKeyboardReceiver, IGamepadReceiver
{
    public const float SwipeTurnsPerUnit = 0.3f;
    public const float StickDegreesPerSecond = 180f;

    private Vector2 keyMoveVector;
    private bool keysMoving;

    public PlayerInputHandler(PlayerViewController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
    }

    public PlayerViewController Owner { get; }

    public bool InputEnabled { get; private set; }

    /// <summary>The gamepad's last right-stick value, applied by the look tick.</summary>
    public Vector2 LookStick { get; private set; }

    public void EnableInput()
    {
        InputManager.Instance?.GetKeyboard()?.SetReceiver(this);
        InputManager.Instance?.GetGamepad()?.SetReceiver(this);
        InputEnabled = true;
    }

    /// <summary>
    /// Also lets go of the movement and look: with the receivers gone, the zero vector that releasing a held key or
    /// stick would send never comes, and the player would walk on behind the dialog.
    /// </summary>
    public void DisableInput()
    {
        InputManager.Instance?.GetKeyboard()?.SetReceiver(null);
        InputManager.Instance?.GetGamepad()?.SetReceiver(null);
        if (InputEnabled)
        {
            Owner.MovementComponent?.SetMoveInput(Vector2.Zero);
        }

        InputEnabled = false;
        keysMoving = false;
        keyMoveVector = Vector2.Zero;
        LookStick = Vector2.Zero;
    }

    /// <summary>Maps, panels and pick-up act on every call; Use, Jump and Action follow the pressed flag.</summary>
    public void OnControlButton(ControlButtonType button, bool pressed)
    {
        if (!InputEnabled)
        {
            return;
        }

        switch (button)
        {
            case ControlButtonType.GlobalMap:
                GlobalWorldController.Instance?.OpenWorldMap();
                break;
            case ControlButtonType.Inventory:
                Owner.UiComponent?.OpenInventoryPanel(null);
                break;
            case ControlButtonType.Craft:
                Owner.UiComponent?.OpenCraftPanel();
                break;
            case ControlButtonType.Shop:
                Owner.UiComponent?.OpenShopPanel();
                break;
            case ControlButtonType.Use:
                if (pressed)
                {
                    ActionCommandBus.Send<UsePressedCommand>();
                }
                else
                {
                    ActionCommandBus.Send<UseReleasedCommand>();
                }

                break;
            case ControlButtonType.Jump:
                if (pressed)
                {
                    Owner.MovementComponent?.Jump();
                }

                break;
            case ControlButtonType.Action:
                if (pressed)
                {
                    ActionCommandBus.Send<AttackPressedCommand>();
                }
                else
                {
                    ActionCommandBus.Send<AttackReleasedCommand>();
                }

                break;
            case ControlButtonType.PickUpItem:
                Owner.WorldInteractionComponent?.Tracker.PickUpTracked();
                break;
            case ControlButtonType.LocalMap:
                GlobalWorldController.Instance?.OpenLocalMap();
                break;
        }
    }

    public void OnMoveJoystick(Vector2 value)
    {
        if (InputEnabled)
        {
            Owner.MovementComponent?.SetMoveInput(value);
        }
    }

    /// <summary>0.3 of a full turn per unit of delta; pitch inverted.</summary>
    public void OnLookSwipe(Vector2 delta)
    {
        if (!InputEnabled)
        {
            return;
        }

        Owner.MovementComponent?.AddYaw(delta.X * 360f * SwipeTurnsPerUnit);
        Owner.CamerasComponent?.AddPitch(delta.Y * -360f * SwipeTurnsPerUnit);
    }

    /// <summary>The right stick turns at 180 degrees per second at full deflection; pitch inverted.</summary>
    public void TickLook(float dt)
    {
        if (!InputEnabled || LookStick.LengthSquared() < 1e-10f)
        {
            return;
        }

        Owner.MovementComponent?.AddYaw(LookStick.X * StickDegreesPerSecond * dt);
        Owner.CamerasComponent?.AddPitch(LookStick.Y * -StickDegreesPerSecond * dt);
    }

    public void OnKeyDown(KeyCode key)
    {
        switch (key)
        {
            case KeyCode.Space:
                Owner.MovementComponent?.Jump();
                break;
            case KeyCode.E:
                OnControlButton(ControlButtonType.Use, true);
                break;
            case KeyCode.Q:
                OnControlButton(ControlButtonType.Action, true);
                break;
        }
    }

    public void OnKeyUp(KeyCode key)
    {
        switch (key)
        {
            case KeyCode.Q:
                OnControlButton(ControlButtonType.Action, false);
                break;
            case KeyCode.E:
                OnControlButton(ControlButtonType.Use, false);
                break;
        }
    }

    public void OnKeyHeld(KeyCode key)
    {
        switch (key)
        {
            case KeyCode.A:
                keyMoveVector.X -= 1f;
                break;
            case KeyCode.D:
                keyMoveVector.X += 1f;
                break;
            case KeyCode.S:
                keyMoveVector.Y -= 1f;
                break;
            case KeyCode.W:
                keyMoveVector.Y += 1f;
                break;
            default:
                return;
        }

        keysMoving = true;
    }

    /// <summary>Releasing the last key sends exactly one zero vector.</summary>
    public void OnKeysPolled()
    {
        if (keysMoving)
        {
            Owner.MovementComponent?.SetMoveInput(keyMoveVector);
            if (keyMoveVector == Vector2.Zero)
            {
                keysMoving = false;
            }
        }

        keyMoveVector = Vector2.Zero;
    }

    public void OnLeftStick(GamepadStick stick) => Owner.MovementComponent?.SetMoveInput(stick.Value);

    public void OnRightStick(GamepadStick stick) => LookStick = stick.Value;

    public void OnButton(GamepadButton button, bool pressed)
    {
        switch (button)
        {
            case GamepadButton.A:
                OnControlButton(ControlButtonType.Jump, pressed);
                break;
            case GamepadButton.X:
                OnControlButton(ControlButtonType.Action, pressed);
                break;
            case GamepadButton.Y:
                OnControlButton(ControlButtonType.Use, pressed);
                break;
        }
    }
}
