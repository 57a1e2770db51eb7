using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Hosting;

/// <summary>Reads the frame's touches in its update, as the game's touch input does.</summary>
internal sealed class TouchProbe : Component
{
    public List<TouchPhase> Phases { get; } = new();

    public Vector2 First { get; private set; }

    public Vector2 Last { get; private set; }

    protected internal override void Update()
    {
        foreach (Touch touch in Input.Touches)
        {
            if (Phases.Count == 0)
            {
                First = touch.Position;
            }

            Phases.Add(touch.Phase);
            Last = touch.Position;
        }
    }
}
