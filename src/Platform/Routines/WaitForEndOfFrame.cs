namespace Driftisle.Platform;

/// <summary>Resumes after drawing, at the very end of the current frame.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public override bool KeepWaiting => false;

    internal override bool AtEndOfFrame => true;
}
