using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

namespace Driftisle.Tests.PlayerStats;

/// <summary>A stand-in player entity that records the names its observers are told.</summary>
internal sealed class DeathJournal : IModelObserver
{
    public DeathJournal()
    {
        Model.AddObserver(this);
    }

    public ObservableModel Model { get; } = new();

    public List<string> Names { get; } = new();

    public void OnModelChanged(IObservableModel sender, string name, object? value) => Names.Add(name);
}
