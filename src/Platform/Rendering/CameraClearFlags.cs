namespace Driftisle.Platform;

/// <summary>What a camera paints before drawing its objects.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky gradient.</summary>
    Sky = 0,

    /// <summary>The camera's background colour.</summary>
    SolidColor = 1,

    /// <summary>Keeps the picture of earlier cameras and clears only depth.</summary>
    DepthOnly = 2,
}
