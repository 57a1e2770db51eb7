using Driftisle.Platform;

namespace Driftisle.Tests.Input;

/// <summary>A driver's control held or let go as the devices report it: a key's name ("W"), a gamepad button
/// ("Joystick A") or a stick's axis ("Joystick Vertical 1", pushed to the value).</summary>
internal static class DriverInput
{
    public static void Hold(GameBoot boot, string control, float value)
    {
        ArgumentNullException.ThrowIfNull(boot);
        ArgumentNullException.ThrowIfNull(control);
        InputState input = boot.Engine.Input;
        if (control.Contains("Horizontal", StringComparison.Ordinal) || control.Contains("Vertical", StringComparison.Ordinal))
        {
            input.SetAxis(control, value);
        }
        else if (control.StartsWith("Joystick ", StringComparison.Ordinal))
        {
            input.SetButton(control, value != 0f);
        }
        else
        {
            input.HoldKey(Enum.Parse<KeyCode>(control), value != 0f);
        }
    }
}
