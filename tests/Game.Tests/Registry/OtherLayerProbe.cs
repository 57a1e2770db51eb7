namespace Driftisle.Tests.Registry;

/// <summary>A second probe type, so one entity can restore in two layers.</summary>
internal sealed class OtherLayerProbe : JournalProbe
{
}
