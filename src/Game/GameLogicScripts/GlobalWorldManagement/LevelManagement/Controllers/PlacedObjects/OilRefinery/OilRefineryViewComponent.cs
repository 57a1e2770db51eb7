/*
 * Fires the animator's "Work" trigger on attach and follows no refinery state, so running out of
 * gasoline does not stop it from here.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.OilRefinery;

/// <summary>The refinery's look: its pump works whenever it is seen.</summary>
public sealed class OilRefineryViewComponent : EntityViewComponent
{
    public const string WorkTrigger = "Work";

    public Animator? Animator { get; set; }

    public override void OnAttached() => Animator?.SetTrigger(WorkTrigger);
}
