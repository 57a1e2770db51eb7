/*
 * Lets the crowbar take a custom construction apart, giving out its resources and then killing it
 * through its health.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>A custom construction as a hit receiver: the crowbar salvages it.</summary>
public sealed class ConstructionCustomHitableLogicComponent : SalvageableHitableLogicComponent
{
    public const string SalvageToolName = "crowbar";

    protected override string ToolName => SalvageToolName;

    public override void Salvage()
    {
        // Sent before the kill, while the construction is still alive to answer.
        SendEvent(ConstructionResources.EMIT_SELF_RESOURCES_MESSAGE_NAME);
        Health?.Kill();
    }
}
