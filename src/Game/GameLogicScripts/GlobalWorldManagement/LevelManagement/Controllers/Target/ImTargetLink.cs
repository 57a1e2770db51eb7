using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;

/// <summary>Put on another object of the same thing (a body part, a carried collider) to stand for its target.</summary>
public sealed class ImTargetLink : Component
{
    public ImTarget? MainObject { get; set; }
}
