using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.InputManagement;

/// <summary>One finger followed by the touch controller from its start to its end. Positions are pixels from the bottom left.</summary>
public sealed class TrackedTouch
{
    public const int FreeFingerId = -1;

    /// <summary>The platform's finger id; <see cref="FreeFingerId"/> while the record is free.</summary>
    public int FingerId { get; internal set; } = FreeFingerId;

    public Vector2 StartPosition { get; internal set; }

    public Vector2 CurrentPosition { get; internal set; }

    /// <summary>Seconds since the finger went down.</summary>
    public float HeldTime { get; internal set; }

    /// <summary>The sum of the squared steps between its moves, in pixels squared.</summary>
    public float Movement { get; internal set; }

    public bool LongPressFired { get; internal set; }

    /// <summary>The UI object under the start position, or none.</summary>
    public GameObject? TouchedObject { get; internal set; }

    public Vector2 LastPosition { get; internal set; }

    public bool IsFree => FingerId == FreeFingerId;

    public Vector2 GetStartViewportPosition(Camera camera)
    {
        Vector3 viewport = camera.ScreenToViewportPoint(new Vector3(StartPosition, 0f));
        return new Vector2(viewport.X, viewport.Y);
    }
}
