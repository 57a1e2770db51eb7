/*
 * Draws one numbered surface and passes questions and changes about it to the bound
 * ConstructionSurfaceLogicComponent, which answers by SurfaceId. ConstructionSurfaceViewComponent
 * calls Bind first; until then CanApply is false, GetSurfaceType gives None, and Apply does
 * nothing. Apply itself redraws nothing: ShowSurface runs again when the view component receives
 * the change message for this id.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>The mesh of one surface of a part: shows the applied item's material, else the part's default.</summary>
public sealed class ConstructionSurfaceViewController : Component
{
    [ContentKey("_surfaceId")]
    public int SurfaceId { get; set; }

    public ConstructionSurfaceLogicComponent? Logic { get; private set; }

    public MeshRenderer? Renderer { get; private set; }

    public void Bind(ConstructionSurfaceLogicComponent? logic)
    {
        // Both must be set before ShowSurface, which returns without drawing if either is null.
        Logic = logic;
        Renderer = GetComponent<MeshRenderer>();
        ShowSurface();
    }

    public bool CanApply(ItemBase item) => Logic?.CanApply(SurfaceId, item) == true;

    public void Apply(ItemBase item) => Logic?.Apply(SurfaceId, item);

    public ConstructionSurfaceType GetSurfaceType() => Logic?.GetSurfaceType(SurfaceId) ?? ConstructionSurfaceType.None;

    public int GetSurfaceId() => SurfaceId;

    public void ShowSurface()
    {
        if (Logic == null || Renderer == null)
        {
            return;
        }

        ItemBase applied = Logic.GetAppliedItem(SurfaceId);
        if (!applied.IsNull && applied.SurfaceChangingProperties.IsPresent)
        {
            string key = applied.SurfaceChangingProperties.MaterialName;
            if (LoadMaterial(key) is { } material)
            {
                Renderer.Material = material;
                return;
            }

            // No return here: an applied item whose material is missing is logged, then drawn with
            // the part's default.
            Debug.LogErrorFormat("Broken material link by name {0}", key);
        }

        string? fallback = Logic.GetDefaultMaterialName(SurfaceId);
        if (fallback == null)
        {
            // Without a default name the renderer keeps the material it has.
            return;
        }

        if (LoadMaterial(fallback) is { } defaultMaterial)
        {
            Renderer.Material = defaultMaterial;
        }
        else
        {
            Debug.LogErrorFormat("Broken material link by name {0}", fallback);
        }
    }

    /// <summary>
    /// The key is looked up first, so an unknown name gives null and the caller can log it.
    /// </summary>
    private static Material? LoadMaterial(string key) =>
        AssetResourcesManager.Materials.ContainsKey(key) ? AssetResourcesManager.LoadMaterial(key) : null;
}
