namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;

/// <summary>The HUD and key buttons the input handler understands.</summary>
public enum ControlButtonType
{
    GlobalMap = 0,
    Inventory = 1,
    Craft = 2,
    Shop = 3,
    Use = 4,
    Jump = 5,
    Action = 6,
    PickUpItem = 7,
    LocalMap = 8,
}
