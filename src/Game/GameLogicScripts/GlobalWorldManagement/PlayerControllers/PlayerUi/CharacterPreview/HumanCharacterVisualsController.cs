/*
 * Coordinates the clothing, hair and backpack views of the preview character. Init takes the
 * inventory and appearance from the running world and leaves only the body and hair showing; PutOn
 * and TakeOff then change one piece at a time. After each change the straps, and for clothing the
 * hairstyle too, are worked out again from the inventory's slots and not from the argument, so the
 * slots should already hold the new state when these methods are called.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CharacterPreview;

/// <summary>
/// The 3D character of the inventory screen ("UiPlayerView"): the player's look with what is worn, drawn by its own
/// camera into a texture that the equipment area shows.
/// </summary>
public sealed class HumanCharacterVisualsController : Component
{
    public const string ASSET_NAME = "UiPlayerView";

    public HumanCharacterClothingView? ClothingView { get; set; }

    public HumanCharacterHairStyleView? HairStyleView { get; set; }

    public HumanCharacterBackpackView? BackpackView { get; set; }

    /// <summary>The camera that draws the character into <see cref="Target"/>.</summary>
    public Camera? PreviewCamera { get; set; }

    public PlayerInventory? Inventory { get; private set; }

    public RenderTexture? Target { get; private set; }

    public void SetTarget(RenderTexture texture)
    {
        Target = texture;
        if (PreviewCamera != null)
        {
            PreviewCamera.TargetTexture = texture;
        }
    }

    public void Init()
    {
        GlobalPlayerController? player = GlobalWorldController.Instance?.Player;
        // With no player this is null, and the views then show neither straps nor hair.
        Inventory = player?.InventoryFacade.PlayerInventory;
        // Collect comes before Reset, which can hide only the models already gathered.
        ClothingView?.Collect();
        ClothingView?.Reset();
        HairStyleView?.Init(player?.Appearance);
        BackpackView?.Collect();
        BackpackView?.HideAll();
    }

    public void PutOn(ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Items of other categories change nothing on the preview.
        switch (item.CommonProperties.ItemCategory)
        {
            case ItemCategory.Backpack:
                BackpackView?.ShowBackpack(item);
                BackpackView?.UpdateStraps(Inventory);
                break;
            case ItemCategory.Clothing:
                ClothingView?.Wear(item);
                // A vest can change the strap width and a hat can hide the hairstyle, so both are
                // updated for any clothing.
                BackpackView?.UpdateStraps(Inventory);
                HairStyleView?.UpdateForHat(Inventory);
                break;
        }
    }

    public void TakeOff(WearPoint point)
    {
        ClothingView?.TakeOff(point);
        BackpackView?.UpdateStraps(Inventory);
        HairStyleView?.UpdateForHat(Inventory);
    }

    public void HideBackpack() => BackpackView?.HideAll();
}
