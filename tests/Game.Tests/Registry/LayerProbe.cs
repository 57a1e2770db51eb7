namespace Driftisle.Tests.Registry;

/// <summary>Restores in its <see cref="JournalProbe.Layer"/>; a second probe type lets one entity restore in two layers.</summary>
internal sealed class LayerProbe : JournalProbe
{
}
