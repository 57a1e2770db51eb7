/*
 * Switches clothing models on and off together with the renderer of the body part beneath them.
 * Collect gathers the models and Reset then brings the figure back to its bare state; Wear and
 * TakeOff search the same list, so they find no model before Collect has run. Wear goes through
 * TakeOff to clear the wear point before the new model appears.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CharacterPreview;

/// <summary>Puts clothing models on the preview and hides the body part under each.</summary>
public sealed class HumanCharacterClothingView : Component
{
    private readonly List<HumanCharacterClothItemView> clothes = new();

    public MeshRenderer? BodyRenderer { get; set; }

    public MeshRenderer? LegsRenderer { get; set; }

    public MeshRenderer? FeetRenderer { get; set; }

    public IReadOnlyList<HumanCharacterClothItemView> Clothes => clothes;

    public void Collect()
    {
        clothes.Clear();
        clothes.AddRange(GetComponentsInChildren<HumanCharacterClothItemView>(true));
    }

    /// <summary>
    /// Other wear points give null, so clothing worn there hides no body part.
    /// </summary>
    public MeshRenderer? BodyPartOf(WearPoint point) => point switch
    {
        WearPoint.Body => BodyRenderer,
        WearPoint.Legs => LegsRenderer,
        WearPoint.Feet => FeetRenderer,
        _ => null,
    };

    public void SetBodyPartVisible(WearPoint point, bool visible)
    {
        MeshRenderer? part = BodyPartOf(point);
        if (part != null)
        {
            part.Enabled = visible;
        }
    }

    public void Reset()
    {
        SetBodyPartVisible(WearPoint.Body, true);
        SetBodyPartVisible(WearPoint.Legs, true);
        SetBodyPartVisible(WearPoint.Feet, true);
        foreach (HumanCharacterClothItemView cloth in clothes)
        {
            cloth.GameObject.SetActive(false);
        }
    }

    /// <summary>False for an item without clothing or without a model of its view type; then nothing changes.</summary>
    public bool Wear(ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        ClothingProperties clothing = item.ClothingProperties;
        if (!clothing.IsPresent)
        {
            return false;
        }

        // Find returns the first match, so the list's order decides between models that share a
        // view type.
        HumanCharacterClothItemView? model = clothes.Find(c => c.ItemType == clothing.ViewType);
        if (model == null)
        {
            return false;
        }

        // This runs only once a model is found, so an unknown item leaves the current clothing
        // alone. It also turns the body part back on, so it must come before the hiding below.
        TakeOff(clothing.WearPoint);
        model.GameObject.SetActive(true);
        if (model.MaterialToColor != null)
        {
            // White replaces the tint that an earlier item may have left on the same model.
            model.MaterialToColor.Material.Color = clothing.Color ?? Color.White;
        }

        SetBodyPartVisible(clothing.WearPoint, false);
        return true;
    }

    public void TakeOff(WearPoint point)
    {
        foreach (HumanCharacterClothItemView cloth in clothes)
        {
            if (cloth.WearPoint == point)
            {
                cloth.GameObject.SetActive(false);
            }
        }

        SetBodyPartVisible(point, true);
    }
}
