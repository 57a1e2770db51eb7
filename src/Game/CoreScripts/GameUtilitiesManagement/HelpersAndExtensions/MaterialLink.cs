using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>
/// One material slot of a renderer, set in scene data. A renderer of the platform holds one material, so its
/// material list has one slot (index 0) and its own and shared materials are the same object.
/// </summary>
public sealed class MaterialLink
{
    public MeshRenderer? Renderer { get; set; }

    public int MaterialIndex { get; set; }

    /// <summary>The renderer's material at the index; an index outside its list is an error of the scene data.</summary>
    public Material GetMaterial() => CommonHelpers.MaterialsOf(RequireRenderer())[MaterialIndex];

    public void SetMaterial(Material material) => Replace(material);

    public void SetSharedMaterial(Material material) => Replace(material);

    private void Replace(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        MeshRenderer renderer = RequireRenderer();
        Material[] materials = CommonHelpers.MaterialsOf(renderer);
        materials[MaterialIndex] = material;
        renderer.Material = materials[0];
    }

    private MeshRenderer RequireRenderer() =>
        Renderer ?? throw new InvalidOperationException("MaterialLink has no renderer.");
}
