/*
 * Checks the dispatcher that hands UI events to listeners kept in one list per event type, walking
 * from the first added to the last. Probes log their names in call order and may run an action
 * inside the call to add or remove listeners during a post. Because the walk goes forward, a
 * listener added midway is still reached, and entry counts show that a removed listener's entry
 * outlives the post that removed it.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

namespace Driftisle.Tests.EventSystems;

public sealed class UiEventDispatcherTests
{
    private readonly UiEventDispatcher dispatcher = new();
    private readonly List<string> log = new();
    private readonly Dictionary<string, Probe> probes = new();

    [Fact]
    public void Post_CallsTheListenersOfTheGivenTypeOnceEach_FromFirstToLast()
    {
        Add("A B C");
        // A second add of A for the same type is ignored, so A is logged once.
        dispatcher.AddListener(UiEventType.ShowTooltip, probes["A"]);
        Add("D", UiEventType.CrosshairEvents);

        // The argument picks the list, not the event's own type.
        var uiEvent = new UiEvent(UiEventType.CrosshairEvents, UiEvent.HideItemHolderTooltipName, null);
        dispatcher.Post(UiEventType.ShowTooltip, uiEvent);

        Assert.Equal("A B C", Log());
        Assert.Same(uiEvent, probes["A"].Received);
    }

    /// <summary>
    /// In row one A removes C before the walk gets there: C isn't called, yet its entry still
    /// counts, giving 3, and the second post brings it to 2. Rows two and three also check that
    /// pruning an entry doesn't make the walk miss the listener after it: B is still called after
    /// A's entry goes, and C after B's.
    /// </summary>
    [Theory]
    [InlineData("A", "C", "A B", 3, "A B", 2)] // later: skipped, pruned by the next post
    [InlineData("C", "A", "A B C", 3, "B C", 2)] // earlier
    [InlineData("B", "B", "A B C", 3, "A C", 2)] // itself
    public void RemoveListener_DuringPost(string caller, string target, string firstLog, int firstCount, string secondLog, int secondCount)
    {
        Add("A B C");
        probes[caller].OnUiEventAction = () => dispatcher.RemoveListener(UiEventType.ShowTooltip, probes[target]);

        Post();
        Assert.Equal(firstLog, Log());
        Assert.Equal(firstCount, dispatcher.EntryCount(UiEventType.ShowTooltip));

        Post();
        Assert.Equal(secondLog, Log());
        Assert.Equal(secondCount, dispatcher.EntryCount(UiEventType.ShowTooltip));
    }

    [Fact]
    public void AddListener_DuringPost_IsCalledInThatSamePost()
    {
        Add("A B");
        var late = new Probe("N", log);
        // N is appended to [A, B] while the walk is at index 0, so the walk reaches it at index 2.
        // A adds it again in the second post, and the log still shows N once.
        probes["A"].OnUiEventAction = () => dispatcher.AddListener(UiEventType.ShowTooltip, late);

        Post();
        Assert.Equal("A B N", Log());

        Post();
        Assert.Equal("A B N", Log());
    }

    [Fact]
    public void PostAndRemove_ForATypeWithoutListeners_CreateNoList()
    {
        dispatcher.RemoveListener(UiEventType.UiModeChange, new Probe("S", log));
        dispatcher.Post(UiEventType.UiModeChange, new UiEvent(UiEventType.UiModeChange, UiEvent.EmptyHudName, null));

        // Neither removing nor posting may create a list as a side effect; null, unlike 0, proves
        // there is none.
        Assert.Null(dispatcher.EntryCount(UiEventType.UiModeChange));
        Assert.Empty(log);
    }

    private void Add(string names, UiEventType type = UiEventType.ShowTooltip)
    {
        foreach (string name in names.Split(' '))
        {
            var probe = new Probe(name, log);
            probes[name] = probe;
            dispatcher.AddListener(type, probe);
        }
    }

    private void Post() =>
        dispatcher.Post(UiEventType.ShowTooltip, new UiEvent(UiEventType.ShowTooltip, UiEvent.ShowItemHolderTooltipName, null));

    private string Log()
    {
        // The log is emptied on each read, so the two posts of a test are compared separately.
        string text = string.Join(" ", log);
        log.Clear();
        return text;
    }

    private sealed class Probe(string name, List<string> log) : IUiEventListener
    {
        public Action? OnUiEventAction { get; set; }

        public UiEvent? Received { get; private set; }

        public void OnUiEvent(UiEvent uiEvent)
        {
            // Logging comes before the action, so the caller's name is recorded even when it
            // removes itself.
            log.Add(name);
            Received = uiEvent;
            OnUiEventAction?.Invoke();
        }
    }
}
