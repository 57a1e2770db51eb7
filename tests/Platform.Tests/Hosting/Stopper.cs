using Driftisle.Platform;

namespace Driftisle.Tests.Hosting;

/// <summary>Quits, or reports a fatal error, in the given frame.</summary>
public sealed class Stopper : Component
{
    public int Frame;
    public bool Fatal;

    protected internal override void Update()
    {
        if (Time.FrameCount != Frame)
        {
            return;
        }

        if (Fatal)
        {
            Application.ReportFatal("the island sank");
        }
        else
        {
            Application.Quit();
        }
    }
}
