namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>An updatable that runs a parameterless action; the delta time is ignored.</summary>
public sealed class UpdatableAction : IUpdatable
{
    private readonly Action action;

    public UpdatableAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        this.action = action;
    }

    public void Tick(float deltaTime) => action();
}
