namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>What dropping a lifted stack on a slot means.</summary>
public enum ItemTransferType
{
    None = 0,
    Move = 1,
    Swap = 2,
    Split = 3,
    Stack = 4,
}
