using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem.CodeDoors;

/// <summary>
/// A door that opens once its passcode is typed on the keypad dialog. The scene's own leaf slides aside while it is
/// open; the open flag is not saved, so a level entered again finds the door shut.
/// </summary>
public class DoorWithCode : Component, IBaseInteractive
{
    public const string DialogName = "DoorWithCodeDialogView";
    public const string DoorParameter = "door";

    private GameManager? gameManager;
    private Vector3 leafClosed;

    public string Password { get; set; } = string.Empty;

    public bool IsOpen { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The leaf that slides along its local x by the offset while the door is open.</summary>
    public Transform? Leaf { get; set; }

    public float LeafOpenOffset { get; set; } = 1.2f;

    public GameManager? GetGameManager() => gameManager;

    public virtual void Init(GameManager? manager)
    {
        gameManager = manager;
        IsInitialized = true;
        if (Leaf != null)
        {
            leafClosed = Leaf.LocalPosition;
        }
    }

    public int GetPasswordLength() => Password.Length;

    public virtual bool TryInteract(PlayerViewController player)
    {
        if (IsInitialized)
        {
            OpenDialog(new Dictionary<string, object>(StringComparer.Ordinal) { [DoorParameter] = this });
        }

        return true;
    }

    public virtual void Open()
    {
        IsOpen = true;
        Debug.Log("Code door " + Name + " opened");
        MoveLeaf();
    }

    public virtual void Close()
    {
        IsOpen = false;
        MoveLeaf();
    }

    /// <summary>The scene sets its code doors up with the game once they exist.</summary>
    protected override void Start()
    {
        if (!IsInitialized && GameManager.Instance is { } manager)
        {
            Init(manager);
        }
    }

    protected void OpenDialog(Dictionary<string, object> parameters) =>
        (gameManager?.DisplayManager ?? CoreScripts.DisplayManagement.DisplayManager.Instance)?.OpenDialog(DialogName, parameters);

    private void MoveLeaf()
    {
        if (Leaf != null)
        {
            Leaf.LocalPosition = leafClosed + (IsOpen ? new Vector3(LeafOpenOffset, 0f, 0f) : Vector3.Zero);
            Physics.SyncTransforms();
        }
    }
}
