namespace Driftisle.CoreScripts.InputManagement;

/// <summary>Takes the gamepad's sticks (only when they changed) and its four face buttons.</summary>
public interface IGamepadReceiver
{
    void OnLeftStick(GamepadStick stick);

    void OnRightStick(GamepadStick stick);

    /// <summary>True when the button went down this frame, false when it came up.</summary>
    void OnButton(GamepadButton button, bool pressed);
}
