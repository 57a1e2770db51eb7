/*
 * Steps a wave view by hand, without the game's frame loop, and checks its clock and its height.
 * Waves builds the object with known numbers, and the tests vary only the time fed to Step.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;
using Driftisle.Tests.Utilities;

namespace Driftisle.Tests.MainMenu;

public sealed class FakeOceanWavesViewTests
{
    [Fact]
    public void A_frame_past_the_end_of_the_cycle_carries_the_rest_into_the_next()
    {
        using var engine = new BareEngine();
        FakeOceanWavesView waves = Waves(moveTime: 2f);
        foreach (float dt in new[] { 0.6f, 0.6f, 0.6f })
        {
            waves.Step(dt);
        }

        // Three steps of 0.6 give 1.8 of a 2 second cycle; 0.5 more makes 2.3, so 0.3 is carried
        // over instead of restarting at 0.
        Assert.Equal(1.8f, waves.Elapsed, 4);
        waves.Step(0.5f);
        Assert.Equal(0.3f, waves.Elapsed, 4);
    }

    /// <summary>
    /// The first number is a fraction of the cycle: 0.5 means 1 second, a lift of 2 and a height of
    /// 1 + 2 = 3. At exactly 1 the object is still at the top, not back at the start.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 4f)]
    public void The_object_stands_at_its_created_place_raised_by_the_curve_between_the_two_heights(float elapsed, float y)
    {
        using var engine = new BareEngine();
        FakeOceanWavesView waves = Waves(moveTime: 2f);
        waves.Step(elapsed * 2f);

        // Adds no time, so the position belongs to the moment just reached.
        waves.Step(0f);

        Assert.Equal(new Vector3(4f, 1f + y, -2f), waves.Transform.LocalPosition);
    }

    // Starts at height 0 on a curve rising linearly from 0 to 1; the object was made at (4, 1, -2).
    private static FakeOceanWavesView Waves(float moveTime)
    {
        var go = new GameObject("Raft");
        go.Transform.LocalPosition = new Vector3(4f, 1f, -2f);
        var waves = go.AddComponent<FakeOceanWavesView>();
        waves.MoveTime = moveTime;
        waves.StartHeight = 0f;
        waves.EndHeight = 4f;
        // The keys lie on a straight line, and the tested fractions 0, 0.5 and 1 each fall on a
        // key.
        waves.Curve = new AnimationCurve { Keys = { new Vector2(0f, 0f), new Vector2(0.25f, 0.25f), new Vector2(0.5f, 0.5f), new Vector2(0.75f, 0.75f), new Vector2(1f, 1f) } };
        return waves;
    }
}
