namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A door whose state is a <see cref="DoorDataComponent"/>: the lockable door and the placed doors.</summary>
public abstract class DoorDataLogicBase : DoorLogicBase<DoorDataComponent>
{
    protected override bool Opened
    {
        get => Data.IsOpen;
        set => Data.IsOpen = value;
    }
}
