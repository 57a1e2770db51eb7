using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

namespace Driftisle.Tests.PlayerItems;

/// <summary>Records the names and values a model tells its observers.</summary>
internal sealed class ModelJournal : IModelObserver
{
    public List<string> Names { get; } = new();

    public List<object?> Values { get; } = new();

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        Names.Add(name);
        Values.Add(value);
    }
}
