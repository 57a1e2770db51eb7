using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A placed garage door: a tap opens or closes it, then taps are ignored until its motion is over.</summary>
public sealed class GarageDoorLogicComponent : DoorDataLogicBase
{
    public const string GarageDoorOpenMessage = "garage_door_open";
    public const string GarageDoorCloseMessage = "garage_door_closed";
    public const float CooldownSeconds = 7f;

    /// <summary>Seconds until the next tap counts; not saved.</summary>
    public float Cooldown => MotionLeft;

    protected override bool TicksOnlyWhileMoving => false;

    public override void Restore()
    {
        GetEntity().AddUpdatable(this);
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, OnInteraction);
    }

    private void OnInteraction(object? payload)
    {
        if (IsMoving)
        {
            return;
        }

        if (Data.IsOpen)
        {
            Become(false, GarageDoorCloseMessage, motionSeconds: CooldownSeconds);
        }
        else if (!Data.IsLocked)
        {
            Become(true, GarageDoorOpenMessage, motionSeconds: CooldownSeconds);
        }
    }
}
