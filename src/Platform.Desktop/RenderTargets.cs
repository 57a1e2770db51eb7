/*
 * Maps each render texture, compared by reference, to a GPU target and the frame it was last drawn
 * in. Get makes or refreshes an entry; TryGet only looks, so showing a texture does not keep its
 * target alive. EvictUnused must be given the same frame counter as Get, since it compares the
 * two.
 */
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>The GPU render targets behind the engine's render textures, made on first use and freed when no camera has drawn into them for a while.</summary>
internal sealed class RenderTargets : IDisposable
{
    private const long UnusedFrames = 120;

    private readonly Dictionary<RenderTexture, (RenderTexture2D Target, long LastFrame)> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTexture> stale = new();

    public RenderTexture2D Get(RenderTexture texture, long frame)
    {
        if (!targets.TryGetValue(texture, out var entry))
        {
            entry = (Raylib.LoadRenderTexture(texture.Width, texture.Height), frame);
        }

        targets[texture] = (entry.Target, frame);
        return entry.Target;
    }

    public bool TryGet(RenderTexture texture, out RenderTexture2D target)
    {
        // On a miss the entry is default, so target comes out with Id 0.
        bool found = targets.TryGetValue(texture, out var entry);
        target = entry.Target;
        return found;
    }

    public void EvictUnused(long frame)
    {
        stale.Clear();
        foreach (var (texture, entry) in targets)
        {
            // A target last drawn in frame 100 survives frame 220 and goes in 221.
            if (frame - entry.LastFrame > UnusedFrames)
            {
                stale.Add(texture);
            }
        }

        foreach (RenderTexture texture in stale)
        {
            Raylib.UnloadRenderTexture(targets[texture].Target);
            targets.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in targets.Values)
        {
            Raylib.UnloadRenderTexture(entry.Target);
        }

        targets.Clear();
    }
}
