/*
 * Wires three separate water sensors to one detection controller on a bare engine, without booting
 * the game. The constructor builds and connects them for each test, but leaves Init to the test,
 * because what happens before Init is itself checked. Tests then set sensors wet or dry and read
 * either the combined state or the messages posted for it.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Saving;
using Driftisle.Tests.Utilities;

namespace Driftisle.Tests.Player;

/// <summary>Three body sensors make one water state, posted on change.</summary>
public sealed class PlayerWaterDetectionTests : IDisposable
{
    private readonly BareEngine engine = new();
    private readonly PlayerWaterDetectionController detection;
    private readonly WaterSensor feet;
    private readonly WaterSensor chest;
    private readonly WaterSensor head;

    public PlayerWaterDetectionTests()
    {
        var body = new GameObject("Body");
        detection = body.AddComponent<PlayerWaterDetectionController>();
        feet = new GameObject("Feet").AddComponent<WaterSensor>();
        chest = new GameObject("Chest").AddComponent<WaterSensor>();
        head = new GameObject("Head").AddComponent<WaterSensor>();
        detection.FeetSensor = feet;
        detection.ChestSensor = chest;
        detection.HeadSensor = head;
    }

    public void Dispose()
    {
        engine.Dispose();
    }

    /// <summary>
    /// The head outranks the chest and the chest the feet, whatever the lower sensors say: a wet
    /// head with dry feet still counts as under water.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, PlayerInWaterState.Ground)]
    [InlineData(true, false, false, PlayerInWaterState.InWater)]
    [InlineData(true, true, false, PlayerInWaterState.Swimming)]
    [InlineData(false, false, true, PlayerInWaterState.UnderWater)]
    [InlineData(false, true, true, PlayerInWaterState.UnderWater)]
    public void The_highest_wet_sensor_decides(bool feetWet, bool chestWet, bool headWet, PlayerInWaterState state)
    {
        detection.Init();
        feet.SetInWater(feetWet);
        chest.SetInWater(chestWet);
        head.SetInWater(headWet);

        Assert.Equal(state, detection.State);
    }

    [Fact]
    public void Changes_before_init_are_kept_unposted_init_posts_once_and_only_real_changes_post_after()
    {
        var posted = new MessageRecorder(Topic.PlayerWaterStateUpdate);
        // The state is recorded but not announced, so a listener learns of it from the single
        // message that Init posts.
        feet.SetInWater(true);
        Assert.Empty(posted.Messages);

        detection.Init();
        chest.SetInWater(true);
        // The feet are still wet, so drying the chest falls back to InWater and not to Ground. The
        // repeated call after it changes nothing and posts nothing.
        chest.SetInWater(false);
        chest.SetInWater(false);
        // ForceState posts even when the state stays the same, which is why Ground appears twice
        // at the end of the expected list.
        detection.ForceState(PlayerInWaterState.Ground);
        detection.ForceState(PlayerInWaterState.Ground);

        Assert.Equal(
            new object[] { PlayerInWaterState.InWater, PlayerInWaterState.Swimming, PlayerInWaterState.InWater, PlayerInWaterState.Ground, PlayerInWaterState.Ground },
            posted.Messages.Select(m => m.Payload!));
    }
}
