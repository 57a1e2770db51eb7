using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>A main part as a hit receiver: the sledgehammer salvages it with everything fitted to it.</summary>
public sealed class ConstructionHitableLogicComponent : SalvageableHitableLogicComponent
{
    public const string SalvageToolName = "sledgehammer";

    protected override string ToolName => SalvageToolName;

    /// <summary>The part's own recipe first, then each fitted construction's (last fitted first), then the death
    /// cascade, so nothing is given twice.</summary>
    public override void Salvage()
    {
        SendEvent(ConstructionResources.EMIT_SELF_RESOURCES_MESSAGE_NAME);
        if (GetEntity().GetLogicComponent<ConstructionObjectLogicComponent>() is { } part)
        {
            foreach (ConstructionCustomPartPlacer placer in part.GetCustomPlacers())
            {
                placer.PruneDestroyed();
                for (int i = placer.PlacedObjects.Count - 1; i >= 0; i--)
                {
                    placer.PlacedObjects[i].SendEvent(ConstructionResources.EMIT_SELF_RESOURCES_MESSAGE_NAME);
                }
            }
        }

        Health?.Kill();
    }
}
