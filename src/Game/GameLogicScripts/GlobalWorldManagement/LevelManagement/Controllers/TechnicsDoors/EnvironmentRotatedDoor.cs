using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.TechnicsDoors;

/// <summary>
/// A swinging scene door played by its animation clips; one that opens by remote control only ignores taps. It keeps
/// no state: closed whenever its scene loads.
/// </summary>
public sealed class EnvironmentRotatedDoor : Component, IBaseInteractive
{
    private Animator? animation;

    public bool OpeningFromRemoteControlOnly { get; set; }

    public bool LeftSided { get; set; }

    public string CustomOpenAnimation { get; set; } = string.Empty;

    public string CustomCloseAnimation { get; set; } = string.Empty;

    public bool IsOpen { get; private set; }

    public string? LastPlayed { get; private set; }

    public bool TryInteract(PlayerViewController player)
    {
        if (!OpeningFromRemoteControlOnly)
        {
            Toggle();
        }

        return true;
    }

    public void ToggleFromRemote() => Toggle();

    public void Toggle()
    {
        string clip = IsOpen
            ? Pick(CustomCloseAnimation, LeftSided ? "CloseDoorLeftSide" : "CloseDoorRightSide")
            : Pick(CustomOpenAnimation, LeftSided ? "OpenDoorLeftSide" : "OpenDoorRightSide");
        IsOpen = !IsOpen;
        animation ??= GetComponent<Animator>();
        animation?.Play(clip);
        LastPlayed = clip;
    }

    private static string Pick(string custom, string fallback) => string.IsNullOrEmpty(custom) ? fallback : custom;
}
