namespace Driftisle.Platform;

public enum UiFillDirection
{
    /// <summary>From the left (from the right when inverted).</summary>
    Horizontal = 0,

    /// <summary>From the bottom (from the top when inverted).</summary>
    Vertical = 1,

    /// <summary>A sweep clockwise from the top (anticlockwise when inverted).</summary>
    Radial360 = 2,
}
