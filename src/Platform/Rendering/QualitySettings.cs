namespace Driftisle.Platform;

/// <summary>
/// The run-time quality switches a host applies to its window: the game sets a new record, the desktop host
/// compares it with the one it applied and changes only what differs.
/// </summary>
public sealed record QualitySettings
{
    /// <summary>Vertical blanks per frame; 0 draws without waiting for one.</summary>
    public int VSyncCount { get; init; } = 1;

    /// <summary>Multisampling samples; 0 or 1 switch it off. A desktop window has samples only if this asks for
    /// them when it opens; later it can only switch off and on those it has.</summary>
    public int AntiAliasing { get; init; }
}
