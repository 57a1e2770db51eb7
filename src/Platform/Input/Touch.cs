using System.Numerics;

namespace Driftisle.Platform;

public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}

/// <summary>
/// One finger on the screen (the mouse is fed in as finger 0, marked <see cref="FromMouse"/>). Positions are pixels,
/// origin bottom-left.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, bool FromMouse = false);
