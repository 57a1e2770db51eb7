namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

/// <summary>How full a stat is; the HUD marks Zero and Low.</summary>
public enum PlayerStatState
{
    Zero = 0,
    Low = 1,
    Normal = 2,
}
