/*
 * Picks an animation clip from the door's state, hinge side and custom names, then hands it to the
 * base door's Reverse. Player taps and the remote both end in Toggle, but a tap can be blocked.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.TechnicsDoors;

/// <summary>A swinging scene door played by its animation clips; one that opens by remote control only ignores taps.</summary>
public sealed class EnvironmentRotatedDoor : SceneDoor
{
    public bool OpeningFromRemoteControlOnly { get; set; }

    public bool LeftSided { get; set; }

    public string CustomOpenAnimation { get; set; } = string.Empty;

    public string CustomCloseAnimation { get; set; } = string.Empty;

    public string? LastPlayed { get; private set; }

    public override bool TryInteract(PlayerViewController player)
    {
        if (!OpeningFromRemoteControlOnly)
        {
            Toggle();
        }

        // True even when the tap was ignored, so the result doesn't tell whether the door moved.
        return true;
    }

    public void ToggleFromRemote() => Toggle();

    public void Toggle()
    {
        // An open, left-sided door without a custom clip gets "CloseDoorLeftSide".
        string clip = IsOpen
            ? Pick(CustomCloseAnimation, LeftSided ? "CloseDoorLeftSide" : "CloseDoorRightSide")
            : Pick(CustomOpenAnimation, LeftSided ? "OpenDoorLeftSide" : "OpenDoorRightSide");
        Reverse(clip);
        LastPlayed = clip;
    }

    private static string Pick(string custom, string fallback) => string.IsNullOrEmpty(custom) ? fallback : custom;
}
