using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;

/// <summary>A ground-placed object as a hit receiver: the crowbar removes it at once; what happens at its death
/// (spilling what it holds) is its health's.</summary>
public sealed class GroundplacedHitableLogicComponent : SalvageableHitableLogicComponent
{
    public const string RemoveToolName = "crowbar";

    protected override string ToolName => RemoveToolName;

    public override void Salvage() => Health?.Kill();
}
