/*
 * Checks how a BaseInteractiveReference passes a player's tap to a handler on another GameObject.
 * One test points it at an object holding the recording Handler and compares the answer, the taps
 * and the resolved handler; the other builds setups with no reachable handler and expects false.
 * xUnit creates the class anew for each data row and disposes it afterwards, so no two rows share
 * a world or player.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.Tests.EntityComponents;

public sealed class OldInteractiveTests : IDisposable
{
    private readonly ComponentWorld world = new();
    private readonly PlayerViewController player = new GameObject("Player").AddComponent<PlayerViewController>();

    public void Dispose() => world.Dispose();

    /// <summary>A reference configured before its object first becomes active, as a scene object is.</summary>
    private static BaseInteractiveReference Reference(GameObject? main, GameObject? own = null)
    {
        // Passing own puts the reference on an object the caller already holds, which lets the
        // self case aim it at its own GameObject.
        GameObject go = own ?? new GameObject("collider");
        go.SetActive(false);
        BaseInteractiveReference reference = go.AddComponent<BaseInteractiveReference>();
        reference.MainBaseInteractive = main;
        go.SetActive(true);
        return reference;
    }

    private static GameObject Bag(bool answer, out Handler handler)
    {
        var go = new GameObject("bag");
        handler = go.AddComponent<Handler>();
        handler.Answer = answer;
        return go;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reference_forwards_the_tap_and_returns_the_handlers_answer(bool answer)
    {
        BaseInteractiveReference reference = Reference(Bag(answer, out Handler handler));

        Assert.Equal(answer, reference.TryInteract(player));
        // The list comparison also fixes the count: one TryInteract call must reach the handler
        // exactly once, with the same player.
        Assert.Equal(new[] { player }, handler.Taps);
        Assert.Same(handler, reference.Handler);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("empty")]
    [InlineData("child")]
    [InlineData("self")]
    [InlineData("ring")]
    public void A_reference_without_a_reachable_handler_answers_false(string setup)
    {
        BaseInteractiveReference reference;
        switch (setup)
        {
            case "none":
                reference = Reference(null);
                break;
            case "empty":
                reference = Reference(new GameObject("empty"));
                break;
            case "child":
                var parent = new GameObject("parent");
                // This handler would answer true, so the expected false proves that children of
                // the target are not searched.
                Bag(true, out _).Transform.SetParent(parent.Transform);
                reference = Reference(parent);
                break;
            case "self":
                var own = new GameObject("own");
                // The target carries nothing but the reference itself, which must not count as its
                // own handler.
                reference = Reference(own, own);
                break;
            default:
                var a = new GameObject("a");
                var b = new GameObject("b");
                // Both objects stay inactive until a points to b and b points to a. Following that
                // ring must end in false rather than go round without end.
                a.SetActive(false);
                b.SetActive(false);
                BaseInteractiveReference first = a.AddComponent<BaseInteractiveReference>();
                b.AddComponent<BaseInteractiveReference>().MainBaseInteractive = a;
                first.MainBaseInteractive = b;
                a.SetActive(true);
                b.SetActive(true);
                reference = first;
                break;
        }

        Assert.False(reference.TryInteract(player));
    }

    private sealed class Handler : Component, IBaseInteractive
    {
        public bool Answer { get; set; }

        public List<PlayerViewController> Taps { get; } = new();

        public bool TryInteract(PlayerViewController player)
        {
            Taps.Add(player);
            return Answer;
        }
    }
}
