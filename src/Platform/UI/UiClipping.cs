namespace Driftisle.Platform;

public enum UiClipping
{
    None = 0,

    /// <summary>Children are drawn and hit only inside the panel's clip region.</summary>
    SoftClip = 1,
}
