using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>
/// The logic half of every door and window that is an entity: it finds its data component at init, keeps the open
/// flag there (the data component saves it), tells the views of each change by an entity event and, while a motion
/// runs, counts it down so that what must wait for it can refuse.
/// </summary>
public abstract class DoorLogicBase<TData> : EntityLogicComponent, IUpdatable
    where TData : EntityDataComponent
{
    private TData? data;

    /// <summary>True while the door stands open, or is opening.</summary>
    public bool IsOpen => Opened;

    /// <summary>True while a motion started by <see cref="Become"/> runs.</summary>
    public bool IsMoving => MotionLeft > 0f;

    protected TData Data => data ?? throw new InvalidOperationException(GetType().Name + " on " + Name + " has no " + typeof(TData).Name + ".");

    /// <summary>The open flag as the data component keeps it.</summary>
    protected abstract bool Opened { get; set; }

    /// <summary>Seconds left of the running motion.</summary>
    protected virtual float MotionLeft { get; set; }

    /// <summary>False for a door that stays in its entity's update list while it stands still.</summary>
    protected virtual bool TicksOnlyWhileMoving => true;

    public override void Init() => data = GetEntity().GetDataComponent<TData>();

    public void Tick(float deltaTime)
    {
        MotionLeft -= deltaTime;
        if (MotionLeft <= 0f)
        {
            MotionLeft = 0f;
            if (TicksOnlyWhileMoving)
            {
                GetEntity().RemoveUpdatable(this);
            }
        }
    }

    /// <summary>Sets the open flag and tells the views; a motion of the given length then runs (none for 0).</summary>
    protected void Become(bool open, string message, object? payload = null, float motionSeconds = 0f)
    {
        Opened = open;
        SendEvent(message, payload);
        if (motionSeconds > 0f)
        {
            MotionLeft = motionSeconds;
            GetEntity().AddUpdatable(this);
        }
        else
        {
            MotionLeft = 0f;
        }
    }

    /// <summary>At restore: a door saved open is shown open at once, without a motion.</summary>
    protected void ShowSavedOpen(string message, object? payload = null)
    {
        if (Opened)
        {
            SendEvent(message, payload);
        }
    }
}
