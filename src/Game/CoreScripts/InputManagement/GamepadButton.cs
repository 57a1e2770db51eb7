namespace Driftisle.CoreScripts.InputManagement;

/// <summary>The gamepad's face buttons, in the order they are polled.</summary>
public enum GamepadButton
{
    A = 0,
    B = 1,
    X = 2,
    Y = 3,
}
