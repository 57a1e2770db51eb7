using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Pier;

/// <summary>The pier keeps no state of its own: an empty part.</summary>
[ComponentRecord(TypeKey)]
public sealed class PierDataComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "PierDataComponentSaveModel";

}
