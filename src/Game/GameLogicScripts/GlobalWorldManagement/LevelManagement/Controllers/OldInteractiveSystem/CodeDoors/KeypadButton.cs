/*
 * Sends a click on this key's object to the door-code dialog as a single character; nothing
 * happens while the view is unset or the symbol is empty.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem.CodeDoors;

/// <summary>One key of the code door's keypad.</summary>
public sealed class KeypadButton : Component
{
    public DoorWithCodeDialogView? View { get; set; }

    public string Symbol { get; set; } = string.Empty;

    public void Press()
    {
        if (Symbol.Length > 0)
        {
            // Only the first character is sent, so a Symbol of "12" would append just '1'.
            View?.AppendSymbol(Symbol[0]);
        }
    }

    protected override void Start() => UiEventListener.Get(GameObject).Click += _ => Press();
}
