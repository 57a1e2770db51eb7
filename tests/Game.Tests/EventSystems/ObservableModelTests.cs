/*
 * Checks how an observable model notifies its observers: which sender they receive, in which order
 * they are called, and how the walk copes with a list that changes under it. Tests go through a
 * small owning model that forwards to the real observer list, and probes write their labels to a
 * shared log. An action attached to a probe adds or removes observers in the middle of a
 * notification.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

namespace Driftisle.Tests.EventSystems;

public sealed class ObservableModelTests
{
    private readonly Model model = new();
    private readonly List<string> log = new();
    private readonly Dictionary<string, Probe> probes = new();

    /// <summary>
    /// The model and its inner observer list are both IObservableModel, so the sender tells them
    /// apart. With null as sender, observers get the inner list, not the model that owns it; an
    /// owner that wants to be seen as the sender has to pass itself.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NotifyObservers_PassesTheGivenSender_OrElseTheObservableModelItself(bool modelPassesItself)
    {
        Observe("A");

        model.NotifyObservers("OnItemChange", 3, modelPassesItself ? model : null);

        Probe a = probes["A"];
        Assert.Same(modelPassesItself ? model : model.Observers, a.Sender);
        Assert.Equal("OnItemChange", a.Name);
        Assert.Equal(3, a.Value);
    }

    [Fact]
    public void NotifyObservers_GoesFromLastToFirst_IgnoringRepeatedAddsAndAbsentRemoves()
    {
        Observe("A B C");
        // Adding A again neither duplicates nor moves it, and removing a probe that was never
        // added changes nothing, so the log is a plain "C B A".
        model.AddObserver(probes["A"]);
        model.RemoveObserver(new Probe("S", log));

        Notify();

        Assert.Equal("C B A", Log());
    }

    [Fact]
    public void RemoveObserver_TakesItOutAtOnce()
    {
        Observe("A B C");
        model.RemoveObserver(probes["B"]);

        Notify();

        Assert.Equal("C A", Log());
    }

    // D's removals shorten the list below the walk's index, so the walk steps back to the new last entry
    // (D itself) and then goes on to the first observer.
    [Fact]
    public void ObserverRemovingTwoOthers_WalkStaysInTheListAndEndsAtTheFirst()
    {
        Observe("A B C D");
        // D is called at index 3 and leaves [A, D]. Index 2 no longer exists, so the walk takes
        // index 1, which is D again; its second round of removals finds nothing, and index 0 gives
        // A.
        probes["D"].OnChangedAction = () =>
        {
            model.RemoveObserver(probes["B"]);
            model.RemoveObserver(probes["C"]);
        };

        Notify();

        Assert.Equal("D D A", Log());
    }

    [Fact]
    public void ObserverAddedDuringNotification_IsCalledFromTheNextOneOn()
    {
        Observe("A B");
        var late = new Probe("N", log);
        // The addition lands at the end, behind a walk that is moving towards the front, so N
        // waits for the next notification. There it comes first, and B's repeated add is ignored.
        probes["B"].OnChangedAction = () => model.AddObserver(late);

        Notify();
        Assert.Equal("B A", Log());

        Notify();
        Assert.Equal("N B A", Log());
    }

    private void Observe(string names)
    {
        foreach (string name in names.Split(' '))
        {
            var probe = new Probe(name, log);
            probes[name] = probe;
            model.AddObserver(probe);
        }
    }

    private void Notify() => model.NotifyObservers("on_manual_update", null, null);

    private string Log()
    {
        // Clearing after the read lets a test notify twice and check each round by itself.
        string text = string.Join(" ", log);
        log.Clear();
        return text;
    }

    // A model as the game builds them: it owns an ObservableModel and forwards to it.
    private sealed class Model : IObservableModel
    {
        public ObservableModel Observers { get; } = new();

        public void AddObserver(IModelObserver observer) => Observers.AddObserver(observer);

        public void RemoveObserver(IModelObserver observer) => Observers.RemoveObserver(observer);

        public void NotifyObservers(string name, object? value, IObservableModel? sender) => Observers.NotifyObservers(name, value, sender);
    }

    private sealed class Probe(string label, List<string> log) : IModelObserver
    {
        public Action? OnChangedAction { get; set; }

        public IObservableModel? Sender { get; private set; }

        public string? Name { get; private set; }

        public object? Value { get; private set; }

        public void OnModelChanged(IObservableModel sender, string name, object? value)
        {
            // The label is written before the action changes the list, so a probe that removes
            // others is still logged first.
            log.Add(label);
            Sender = sender;
            Name = name;
            Value = value;
            OnChangedAction?.Invoke();
        }
    }
}
