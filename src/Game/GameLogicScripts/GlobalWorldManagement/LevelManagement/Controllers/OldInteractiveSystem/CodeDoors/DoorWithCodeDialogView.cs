/*
 * Connects a code door to its keypad: OnInit takes the door and the teleport flag from the dialog
 * parameters, and the clicks wired in OnInitialized lead to CheckCode, which opens or closes that
 * door and colours the sprite. The label's text is the only store of typed symbols, so typing,
 * deleting and checking all work on it and do nothing without a label or a door.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem.CodeDoors;

/// <summary>The keypad of a code door: symbols typed up to the code's length, checked on Enter (green or red).</summary>
public sealed class DoorWithCodeDialogView : UiBaseDialogView
{
    private static readonly Color Open = new(0f, 1f, 0f, 1f);
    private static readonly Color Wrong = new(1f, 0f, 0f, 1f);

    private Color initialColor;

    public UiLabel? PasscodeLabel { get; set; }

    public UiWidget? PasscodeSprite { get; set; }

    public GameObject? TeleportButtonsPanel { get; set; }

    public GameObject? NotTeleportButtonsPanel { get; set; }

    public GameObject? EnterButton { get; set; }

    public GameObject? CheckButton { get; set; }

    public GameObject? DeleteButton { get; set; }

    public GameObject? CloseButton { get; set; }

    public GameObject? CloseButton2 { get; set; }

    public DoorWithCode? Door { get; private set; }

    public bool IsTeleport { get; private set; }

    public string Typed => PasscodeLabel?.Text ?? string.Empty;

    public void AppendSymbol(char symbol)
    {
        // With a four-symbol password a fifth symbol is dropped. An open door's label already
        // holds the whole code, so nothing can be added there either.
        if (Door != null && PasscodeLabel != null && PasscodeLabel.Text.Length < Door.Password.Length)
        {
            PasscodeLabel.Text += symbol;
        }
    }

    public void DeleteSymbol()
    {
        if (Door == null || Door.IsOpen || PasscodeLabel == null || PasscodeLabel.Text.Length == 0)
        {
            return;
        }

        PasscodeLabel.Text = PasscodeLabel.Text[..^1];
    }

    public void CheckCode()
    {
        if (Door == null || Door.IsOpen || PasscodeLabel == null)
        {
            return;
        }

        // An incomplete code leaves the door alone and only restores the starting colour, clearing
        // the red of an earlier wrong try.
        if (PasscodeLabel.Text.Length != Door.Password.Length)
        {
            SetSpriteColor(initialColor);
            return;
        }

        if (string.Equals(PasscodeLabel.Text, Door.Password, StringComparison.Ordinal))
        {
            Door.Open();
        }
        else
        {
            Door.Close();
        }

        // The colour follows the door's own flag, read after Open or Close has run.
        SetSpriteColor(Door.IsOpen ? Open : Wrong);
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        Door = parameters != null && parameters.TryGetValue(DoorWithCode.DoorParameter, out object? door) ? door as DoorWithCode : null;
        IsTeleport = parameters?.ContainsKey(BunkerDoor.TeleportParameter) == true;
        TeleportButtonsPanel?.SetActive(IsTeleport);
        NotTeleportButtonsPanel?.SetActive(!IsTeleport);
        // Must be read before the sprite may turn green below, or CheckCode would later restore
        // green as the neutral colour.
        initialColor = PasscodeSprite?.Color ?? Color.White;
        if (PasscodeLabel != null)
        {
            PasscodeLabel.Text = string.Empty;
        }

        // A door already open shows its code in green, and its open flag makes DeleteSymbol and
        // CheckCode return early.
        if (Door?.IsOpen == true)
        {
            if (PasscodeLabel != null)
            {
                PasscodeLabel.Text = Door.Password;
            }

            SetSpriteColor(Open);
        }
    }

    protected override void OnInitialized()
    {
        // EnterButton only closes the dialog, like the two close buttons; CheckButton is what runs
        // the check.
        foreach (GameObject? close in new[] { EnterButton, CloseButton, CloseButton2 })
        {
            if (close != null)
            {
                UiEventListener.Get(close).Click += _ => Close();
            }
        }

        if (CheckButton != null)
        {
            UiEventListener.Get(CheckButton).Click += _ => CheckCode();
        }

        if (DeleteButton != null)
        {
            UiEventListener.Get(DeleteButton).Click += _ => DeleteSymbol();
        }
    }

    private void SetSpriteColor(Color color)
    {
        if (PasscodeSprite != null)
        {
            PasscodeSprite.Color = color;
        }
    }
}
