/*
 * Picks one of two named materials for a terminal's screen and assigns it to the renderer.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>The locked and unlocked screen materials every terminal shows.</summary>
public static class TerminalScreen
{
    public const string LockedMaterial = "terminal_screen_locked_material";
    public const string UnlockedMaterial = "terminal_screen_unlocked_material";

    public static void Show(MeshRenderer? screen, bool unlocked)
    {
        // With no renderer, or when the load gives null, nothing is assigned and the screen keeps
        // its present material.
        if (screen != null && AssetResourcesManager.LoadMaterial(unlocked ? UnlockedMaterial : LockedMaterial) is { } material)
        {
            screen.Material = material;
        }
    }
}
