namespace Driftisle.Platform;

public enum UiGridArrangement
{
    /// <summary>Rows filled left to right.</summary>
    Horizontal = 0,

    /// <summary>Columns filled top to bottom.</summary>
    Vertical = 1,
}
