using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>The targets around the player as the aim assist will use them; for now it keeps the registered targets.</summary>
public sealed class PlayerViewTargetsManagementComponent : Component
{
    private readonly List<ImTarget> targets = new();

    public PlayerViewController? Player { get; private set; }

    public IReadOnlyList<ImTarget> Targets => targets;

    public void Init(PlayerViewController player)
    {
        Player = player;
        foreach (ImTarget target in ImTarget.ActiveTargets)
        {
            RegisterTarget(target);
        }
    }

    /// <summary>The aim assist comes with the weapons.</summary>
    public void Tick(float dt)
    {
    }

    public void RegisterTarget(ImTarget target)
    {
        if (target != Player?.OwnTarget && !targets.Contains(target))
        {
            targets.Add(target);
        }
    }

    public void UnregisterTarget(ImTarget target) => targets.Remove(target);

    /// <summary>No hostile registered target's aim point lies within the radius of the player.</summary>
    public bool HasNoHostilesWithin(float radius)
    {
        Vector3 position = Transform.Position;
        foreach (ImTarget target in targets)
        {
            if (!target.IsDestroyed && target.IsHostile() && Vector3.Distance(target.GetTargetTransform().Position, position) <= radius)
            {
                return false;
            }
        }

        return true;
    }
}
