using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;

/// <summary>Colours renderers to show validity. Each renderer gets a material of its own before its first tint, so a
/// material that other objects share (a surface material, a loaded one) never changes colour with it.</summary>
public sealed class PreviewTint
{
    private readonly HashSet<MeshRenderer> owned = new();

    public void Apply(IReadOnlyList<MeshRenderer> renderers, Color color)
    {
        ArgumentNullException.ThrowIfNull(renderers);
        foreach (MeshRenderer renderer in renderers)
        {
            if (renderer == null || renderer.IsDestroyed)
            {
                continue;
            }

            if (owned.Add(renderer))
            {
                renderer.Material = renderer.Material.Clone();
            }

            renderer.Material.Color = color;
        }
    }
}
