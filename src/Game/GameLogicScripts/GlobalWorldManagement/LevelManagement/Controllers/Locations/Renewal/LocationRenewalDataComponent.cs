using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.Renewal;

/// <summary>How many real hours a location waits before it renews, and when it last did (UTC).</summary>
public sealed class LocationRenewalDataComponent : EntityDataComponent
{
    private LocationRenewalDataComponentSaveModel? savePart;

    public float HoursToRenewal { get; set; } = 24f;

    public DateTime RenewalTime { get; set; }

    public override void RestoreFromSaveModel()
    {
        DateTime now = GameTimeController.GetUtcNow();
        savePart = Entity.GetSavePart<LocationRenewalDataComponentSaveModel>();
        if (savePart == null)
        {
            savePart = new LocationRenewalDataComponentSaveModel { RenewalTime = now };
            Entity.SetSavePart(savePart);
            RenewalTime = now;
            return;
        }

        // A clock turned back must not leave the wait stuck in the future.
        RenewalTime = savePart.RenewalTime > now ? now : savePart.RenewalTime;
    }

    public override void WriteToSaveModel()
    {
        if (savePart != null)
        {
            savePart.RenewalTime = RenewalTime;
        }
    }
}
