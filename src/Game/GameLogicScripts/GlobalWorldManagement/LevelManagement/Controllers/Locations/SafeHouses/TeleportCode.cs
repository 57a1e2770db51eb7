namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.SafeHouses;

/// <summary>The terminal's row of code switches read as a binary number, the first switch the highest digit.</summary>
public static class TeleportCode
{
    public static int FromSwitches(IReadOnlyList<bool> switches)
    {
        ArgumentNullException.ThrowIfNull(switches);
        int code = 0;
        for (int i = 0; i < switches.Count; i++)
        {
            code = (code << 1) | (switches[i] ? 1 : 0);
        }

        return code;
    }
}
