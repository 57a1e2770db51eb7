using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.Renewal;

/// <summary>How many real hours a location waits before it renews, and when it last did (UTC).</summary>
public sealed class LocationRenewalDataComponent : RecordDataComponent<LocationRenewalDataComponentSaveModel>
{
    public float HoursToRenewal { get; set; } = 24f;

    public DateTime RenewalTime
    {
        get => Record.RenewalTime;
        set => Record.RenewalTime = value;
    }

    protected override void OnRestored()
    {
        // A clock turned back must not leave the wait stuck in the future.
        DateTime now = GameTimeController.GetUtcNow();
        RenewalTime = RenewalTime > now ? now : RenewalTime;
    }

    protected override void OnFresh() => RenewalTime = GameTimeController.GetUtcNow();
}
