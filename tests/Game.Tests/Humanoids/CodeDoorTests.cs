/*
 * Plays a code door through its keypad dialog in a booted bunker and reads the outcome from the
 * door's open state and the colour of the passcode sprite. OpenKeypad interacts as the player and
 * hands back the one dialog found; the first test types into it, closes it and opens it again. The
 * second test builds a door by hand and skips its initialisation, expecting the interaction to be
 * accepted but no dialog to appear.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem.CodeDoors;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Humanoids;

/// <summary>The bunker's code door and its keypad dialog.</summary>
public sealed class CodeDoorTests
{
    /// <summary>
    /// Single throws on none or several, so an earlier keypad has to be closed and ticked away
    /// before this is called again.
    /// </summary>
    private static DoorWithCodeDialogView OpenKeypad(GameBoot boot, BunkerDoor door)
    {
        Assert.True(door.TryInteract(PlayerRun.Player));
        boot.Tick(2);
        return GameObject.FindObjectsOfType<DoorWithCodeDialogView>().Single();
    }

    [Fact]
    public void TheKeypadTakesTheCodesLengthAndOpensTheDoorOnTheRightCode()
    {
        using GameBoot boot = BunkerRun.StartInBunker();
        BunkerDoor door = GameObject.FindObjectsOfType<BunkerDoor>().Single();
        DoorWithCodeDialogView keypad = OpenKeypad(boot, door);
        Assert.True(keypad.IsTeleport);
        Assert.True(keypad.TeleportButtonsPanel!.ActiveSelf);
        Assert.False(keypad.NotTeleportButtonsPanel!.ActiveSelf);
        Color before = keypad.PasscodeSprite!.Color;

        foreach (char c in "407")
        {
            keypad.AppendSymbol(c);
        }

        // Three symbols are one short of the code, so the check passes no verdict: colour and door
        // stay as they were.
        keypad.CheckCode();
        Assert.Equal(before, keypad.PasscodeSprite.Color);
        Assert.False(door.IsOpen);
        keypad.AppendSymbol('2');
        keypad.AppendSymbol('9');
        // "407" and '2' fill the four places, so the '9' is dropped.
        Assert.Equal("4072", keypad.Typed);
        keypad.CheckCode();
        Assert.False(door.IsOpen);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), keypad.PasscodeSprite.Color);
        // Deleting takes the last symbol: "4072" becomes "407", then '1' completes the right code,
        // "4071".
        keypad.DeleteSymbol();
        keypad.AppendSymbol('1');
        keypad.CheckCode();
        Assert.True(door.IsOpen);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), keypad.PasscodeSprite.Color);
        keypad.Close();
        boot.Tick(2);

        DoorWithCodeDialogView again = OpenKeypad(boot, door);
        // The solved door hands its code and green colour to the new dialog with nothing typed.
        Assert.Equal("4071", again.Typed);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), again.PasscodeSprite!.Color);
    }

    [Fact]
    public void ADoorNeverInitialisedOpensNoDialog()
    {
        using GameBoot boot = BunkerRun.StartInBunker();
        var made = new GameObject("Loose code door");
        DoorWithCode door = made.AddComponent<DoorWithCode>();
        door.Password = "12";
        Assert.True(door.TryInteract(PlayerRun.Player));
        boot.Tick();
        Assert.Empty(GameObject.FindObjectsOfType<DoorWithCodeDialogView>());
        _ = DisplayManager.Instance;
    }
}
