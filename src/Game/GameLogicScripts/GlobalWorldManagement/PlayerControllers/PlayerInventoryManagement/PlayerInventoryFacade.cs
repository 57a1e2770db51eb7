using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>How the rest of the game reaches the player's items for one running game: the containers, item use and
/// the drop area of the inventory screen.</summary>
public sealed class PlayerInventoryFacade
{
    private readonly GlobalPlayerController owner;

    public PlayerInventoryFacade(GlobalPlayerController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.owner = owner;
        ItemUseLogic = new ItemUseLogic(owner);
    }

    public PlayerInventory PlayerInventory { get; } = new();

    public ItemUseLogic ItemUseLogic { get; }

    public DropSlot DropSlot { get; } = new();

    private GameModeData? Mode => owner.Owner.ModeData;

    public void InitNewGame() => PlayerInventory.InitNewGame(Mode, ItemUseLogic);

    public void Load(PlayerInventorySaveModel model) => PlayerInventory.Load(model, Mode, ItemUseLogic);
}
