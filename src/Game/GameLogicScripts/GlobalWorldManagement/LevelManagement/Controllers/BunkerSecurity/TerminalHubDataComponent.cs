using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>The terminals a hub needs; whether it is active is rebuilt at every restore.</summary>
public sealed class TerminalHubDataComponent : EntityDataComponent
{
    public List<TerminalLogicComponent> LinkedTerminals { get; set; } = new();

    public bool IsActivated { get; set; }
}
