namespace Driftisle.Platform;

/// <summary>How much of a window's picture a frame must draw again, against the picture last drawn.</summary>
public enum PictureChange
{
    /// <summary>The picture would come out as the one last drawn.</summary>
    None,

    /// <summary>The scene is as last drawn; only the overlay over it changed.</summary>
    Overlay,

    /// <summary>Meshes moved under still cameras: the scene within <see cref="FrameSignature.Region"/> and the overlay.</summary>
    Region,

    /// <summary>Everything.</summary>
    Whole,
}
