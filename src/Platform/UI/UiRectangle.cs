namespace Driftisle.Platform;

/// <summary>A filled rectangle.</summary>
public sealed class UiRectangle : UiWidget
{
}
