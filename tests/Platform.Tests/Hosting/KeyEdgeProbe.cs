using Driftisle.Platform;

namespace Driftisle.Tests.Hosting;

/// <summary>Counts, from a component's update as game scripts read them, the frames a key went down and came up.</summary>
internal sealed class KeyEdgeProbe : Component
{
    public KeyCode Key { get; set; }

    public int Downs { get; private set; }

    public int Ups { get; private set; }

    protected internal override void Update()
    {
        Downs += Input.GetKeyDown(Key) ? 1 : 0;
        Ups += Input.GetKeyUp(Key) ? 1 : 0;
    }
}
