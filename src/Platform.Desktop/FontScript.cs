namespace Driftisle.Platform.Desktop;

/// <summary>The writing systems that need a font other than the bundled one.</summary>
internal enum FontScript
{
    /// <summary>Latin, Cyrillic and everything else the bundled font draws.</summary>
    Bundled = 0,
    Thai = 1,
    Korean = 2,
    Japanese = 3,
}
