namespace Driftisle.Tests.Entities;

/// <summary>A journal of a second runtime type, so one entity can hold two of them under different keys.</summary>
internal sealed class SecondJournalLogicComponent : JournalLogicComponent
{
}
