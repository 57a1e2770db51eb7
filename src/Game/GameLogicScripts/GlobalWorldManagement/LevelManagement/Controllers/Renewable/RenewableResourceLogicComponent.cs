using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Renewable;

/// <summary>Refills the entity's stocks: one second's worth per second while the level runs, and the whole
/// seconds spent away when it is entered again.</summary>
public sealed class RenewableResourceLogicComponent : EntityLogicComponent, IUpdatable
{
    private RenewableResourceDataComponent? data;
    private float timer;

    public override void Init()
    {
        data = GetEntity().GetDataComponent<RenewableResourceDataComponent>();
        timer = 1f;
        GetEntity().AddUpdatable(this);
    }

    /// <summary>The frame that applies a step does not count towards the next one.</summary>
    public void Tick(float deltaTime)
    {
        if (timer > 0f)
        {
            timer -= deltaTime;
            return;
        }

        timer += 1f;
        Recover(1);
    }

    /// <summary>Only whole seconds count: 3599.9 s away recover 3599 s.</summary>
    public override void ApplyElapsedTime(double seconds) => Recover((long)Math.Truncate(seconds));

    public void Recover(long seconds)
    {
        if (data == null)
        {
            return;
        }

        foreach (RenewableResource resource in data.RenewableResources.Values)
        {
            resource.SetAmount(resource.GetAmount() + (resource.RecoveryPerSecond * seconds));
        }
    }
}
