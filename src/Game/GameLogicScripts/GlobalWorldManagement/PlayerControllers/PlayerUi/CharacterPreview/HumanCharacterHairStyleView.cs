using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CharacterPreview;

/// <summary>The player's beard and hairstyle on the preview; the hairstyle hides under a hat.</summary>
public sealed class HumanCharacterHairStyleView : Component
{
    private readonly List<HumanCharacterHairView> hairs = new();

    public PlayerAppearanceController? Appearance { get; private set; }

    public void Init(PlayerAppearanceController? appearance)
    {
        Appearance = appearance;
        hairs.Clear();
        hairs.AddRange(GetComponentsInChildren<HumanCharacterHairView>(true));
        ShowHair(HairType.Beard, appearance?.BeardType);
        ShowHair(HairType.Hairstyle, appearance?.HairstyleType);
    }

    /// <summary>Each model of the type shows exactly when its name is the given one; no name hides them all.</summary>
    public void ShowHair(HairType type, string? name)
    {
        foreach (HumanCharacterHairView hair in hairs)
        {
            if (hair.HairType == type)
            {
                hair.GameObject.SetActive(!string.IsNullOrEmpty(name) && hair.HairName == name);
            }
        }
    }

    public void UpdateForHat(PlayerInventory? inventory)
    {
        bool hat = inventory != null && !inventory.Clothing.GetHatSlot().IsEmpty();
        ShowHair(HairType.Hairstyle, hat ? null : Appearance?.HairstyleType);
    }
}
