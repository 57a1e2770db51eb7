/*
 * Toggles a garage door on player taps and holds off further taps while a countdown runs. Restore
 * joins the entity's update list, and the countdown falls only through the Tick calls that this
 * brings. An accepted tap changes the state and starts the countdown before it sends the message.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>A placed garage door: a tap opens or closes it, then taps are ignored until its motion is over.</summary>
public sealed class GarageDoorLogicComponent : EntityLogicComponent, IUpdatable
{
    public const string GarageDoorOpenMessage = "garage_door_open";
    public const string GarageDoorCloseMessage = "garage_door_closed";
    public const float CooldownSeconds = 7f;

    private DoorDataComponent? data;

    private DoorDataComponent Data => data ?? throw new InvalidOperationException("GarageDoorLogicComponent on " + Name + " has no DoorDataComponent.");

    public bool IsOpen => Data.IsOpen;

    /// <summary>Seconds until the next tap counts; not saved.</summary>
    public float Cooldown { get; private set; }

    public override void Init() => data = GetEntity().GetDataComponent<DoorDataComponent>();

    public override void Restore()
    {
        // Without this registration Cooldown would stay at 7 after the first accepted tap, and the
        // door would answer no more.
        GetEntity().AddUpdatable(this);
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, OnInteraction);
    }

    /// <summary>
    /// Stops at zero: with 0.01 left and a step of 0.02, the result is 0, not -0.01.
    /// </summary>
    public void Tick(float deltaTime) => Cooldown = Math.Max(0f, Cooldown - deltaTime);

    private void OnInteraction(object? payload)
    {
        if (Cooldown > 0f)
        {
            return;
        }

        // The lock bars opening only. A tap on a closed, locked door sends nothing and starts no
        // cooldown.
        if (Data.IsOpen)
        {
            Data.IsOpen = false;
            Cooldown = CooldownSeconds;
            SendEvent(GarageDoorCloseMessage);
        }
        else if (!Data.IsLocked)
        {
            Data.IsOpen = true;
            Cooldown = CooldownSeconds;
            SendEvent(GarageDoorOpenMessage);
        }
    }
}
