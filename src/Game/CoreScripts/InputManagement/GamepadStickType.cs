/*
 * Tells a GamepadStick's side; None is the enum's default value.
 */
namespace Driftisle.CoreScripts.InputManagement;

public enum GamepadStickType
{
    None = 0,
    Left = 1,
    Right = 2,
}
