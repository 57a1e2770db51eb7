/*
 * Checks in which order an event bus calls its subscribers, and what happens when a subscriber
 * changes the list while a post is still running. Named probes are subscribed in the order of a
 * space-separated string; each call appends the probe's name to one shared log, and a test
 * compares that log with the expected sequence. A probe can carry an action that runs inside its
 * call, which is how subscribing, unsubscribing and posting again happen mid-walk. Entry counts
 * show when an emptied entry really leaves the list.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

namespace Driftisle.Tests.EventSystems;

public sealed class EventBusTests
{
    private readonly EventBus bus = new();
    private readonly List<string> log = new();
    private readonly Dictionary<string, Probe> probes = new();

    /// <summary>
    /// D sits on another topic, so its absence from the log shows that topics have separate lists.
    /// Assert.Same requires the very message instance that was posted, not an equal copy.
    /// </summary>
    [Fact]
    public void Post_CallsTheTopicsSubscribersFromLastSubscribedToFirst()
    {
        Subscribe("A B C");
        Subscribe("D", Topic.InventoryEvents);
        var message = new EventBusMessage(Topic.SaveGame, "SaveGameSync", 7);

        bus.Post(message);

        Assert.Equal("C B A", Log());
        Assert.All(new[] { "A", "B", "C" }, name => Assert.Same(message, probes[name].Received));
    }

    [Fact]
    public void Subscribe_Twice_IsCalledOncePerPost_AndOneUnsubscribeRemovesIt()
    {
        Subscribe("A B");
        // The repeated subscription leaves A in its old place: the log stays "B A", whereas moving
        // A to the end would give "A B".
        bus.Subscribe(Topic.SaveGame, probes["A"]);

        Post();
        Assert.Equal("B A", Log());

        bus.Unsubscribe(Topic.SaveGame, probes["A"]);
        Post();
        Assert.Equal("B", Log());
    }

    /// <summary>
    /// In row one the walk over [A, B, C] starts at C, which unsubscribes A; B is called, then A's
    /// entry is met empty and removed, leaving 2. In the other rows the target has already been
    /// called, so its entry stays behind and the count is still 3 until the second post walks over
    /// it.
    /// </summary>
    [Theory]
    [InlineData("C", "A", "C B", 2, "C B", 2)] // not reached yet: skipped and pruned
    [InlineData("C", "C", "C B A", 3, "B A", 2)] // itself: pruned by the next post
    [InlineData("A", "C", "C B A", 3, "B A", 2)] // already called
    public void Unsubscribe_DuringPost(string caller, string target, string firstLog, int firstCount, string secondLog, int secondCount)
    {
        Subscribe("A B C");
        probes[caller].OnMessageAction = () => bus.Unsubscribe(Topic.SaveGame, probes[target]);

        Post();
        Assert.Equal(firstLog, Log());
        Assert.Equal(firstCount, bus.EntryCount(Topic.SaveGame));

        Post();
        Assert.Equal(secondLog, Log());
        Assert.Equal(secondCount, bus.EntryCount(Topic.SaveGame));
    }

    [Fact]
    public void Subscribe_DuringPost_IsCalledFromTheNextPostOn()
    {
        Subscribe("A B");
        var late = new Probe("N", log);
        // The new entry goes above the index the downward walk has reached, so this post can't
        // meet it. B repeats the subscription in the second post, where it has no effect.
        probes["B"].OnMessageAction = () => bus.Subscribe(Topic.SaveGame, late);

        Post();
        Assert.Equal("B A", Log());

        Post();
        Assert.Equal("N B A", Log());
    }

    // N empties X and Y, then posts again once. The nested walk prunes them, so the entries above them move
    // down and the outer walk meets some subscribers it has already called, without ever leaving the list.
    [Theory]
    [InlineData("A X Y B C N", "N N C B A N C B A", 4)]
    [InlineData("A X Y B N C D", "D C N D C N B A C N B A", 5)]
    [InlineData("X Y N", "N N N", 1)]
    public void NestedPost_PruningEntriesBelowTheOuterIndex(string subscribers, string expectedLog, int expectedCount)
    {
        Subscribe(subscribers);
        bool nested = false;
        probes["N"].OnMessageAction = () =>
        {
            // Without this guard N would post from within each nested call and the recursion would
            // not end.
            if (nested)
            {
                return;
            }

            nested = true;
            bus.Unsubscribe(Topic.SaveGame, probes["X"]);
            bus.Unsubscribe(Topic.SaveGame, probes["Y"]);
            Post();
        };

        Post();

        Assert.Equal(expectedLog, Log());
        Assert.Equal(expectedCount, bus.EntryCount(Topic.SaveGame));
    }

    [Fact]
    public void PostAndUnsubscribe_OnATopicNobodySubscribedTo_CreateNoList()
    {
        var stranger = new Probe("S", log);

        bus.Unsubscribe(Topic.TimeEvents, stranger);
        bus.Post(new EventBusMessage(Topic.TimeEvents, "forced_update", null));

        // Null means that no list exists for the topic; a list without entries would give 0
        // instead.
        Assert.Null(bus.EntryCount(Topic.TimeEvents));
        Assert.Empty(log);
    }

    private void Subscribe(string names, Topic topic = Topic.SaveGame)
    {
        foreach (string name in names.Split(' '))
        {
            var probe = new Probe(name, log);
            probes[name] = probe;
            bus.Subscribe(topic, probe);
        }
    }

    private void Post() => bus.Post(new EventBusMessage(Topic.SaveGame, "test", null));

    private string Log()
    {
        // Reading also empties the log, so each assertion sees just the calls made since the
        // previous read.
        string text = string.Join(" ", log);
        log.Clear();
        return text;
    }

    private sealed class Probe(string name, List<string> log) : IEventBusSubscriber
    {
        public Action? OnMessageAction { get; set; }

        public EventBusMessage? Received { get; private set; }

        public void OnMessage(EventBusMessage message)
        {
            // The name is logged before the action runs, so calls made by a nested post come after
            // their cause in the log.
            log.Add(name);
            Received = message;
            OnMessageAction?.Invoke();
        }
    }
}
