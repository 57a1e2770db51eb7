/*
 * Colours one mesh through a private material, which is cloned on the first SetColor that finds a
 * renderer and reused afterwards.
 */
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A painted part of a vehicle: its own copy of its renderer's material takes the body colour.</summary>
public sealed class PaintableDetail : Component
{
    public const string CarBodyGroupName = "CarBody";

    private Material? material;

    public string PaintableDetailsGroupName { get; set; } = CarBodyGroupName;

    public Color CurrentColor { get; private set; } = Color.White;

    public void SetColor(Color color)
    {
        // Recorded even when there is no renderer to paint.
        CurrentColor = color;
        Material? own = OwnMaterial();
        if (own != null)
        {
            own.Color = color;
        }
    }

    private Material? OwnMaterial()
    {
        if (material == null && GetComponent<MeshRenderer>() is { } renderer)
        {
            // Without the clone, other renderers sharing this material would change colour too.
            material = renderer.Material.Clone();
            renderer.Material = material;
        }

        return material;
    }
}
