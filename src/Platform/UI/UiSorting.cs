namespace Driftisle.Platform;

/// <summary>The order a grid or table places its children in.</summary>
public enum UiSorting
{
    /// <summary>Child order.</summary>
    None = 0,

    /// <summary>By object name, ordinal.</summary>
    Alphabetic = 1,
}
