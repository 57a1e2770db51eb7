namespace Driftisle.Platform;

/// <summary>The curve a tween follows from start (0) to end (1).</summary>
public enum Ease
{
    Linear = 0,
    InQuad = 1,
    OutQuad = 2,
    InOutQuad = 3,
    InCubic = 4,
    OutCubic = 5,
    InOutCubic = 6,
    InBack = 7,
    OutBack = 8,
    InSine = 9,
    OutSine = 10,
    InOutSine = 11,
}
