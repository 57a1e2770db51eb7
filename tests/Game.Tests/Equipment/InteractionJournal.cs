using Driftisle.Platform;

namespace Driftisle.Tests.Equipment;

/// <summary>Base of the interaction fakes: each writes what it was asked into its list.</summary>
internal abstract class InteractionJournal : Component
{
    public List<string> Calls { get; } = new();
}
