/*
 * Shows one dog's state and lets the player switch its mode. Binding takes the dog from the
 * house's logic component, wires the buttons and the feeder grid, and lights the button of the
 * current mode. After that the bars are refreshed from the dog on each update, while the button
 * colours change only on binding or on a click here.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Pets;

/// <summary>"PetPanel": the dog's energy and fed bars, its two modes and the feeder slot food is dragged into.</summary>
public sealed class PetPanel : UiStationPanelView
{
    public static readonly Color EnabledColor = new(0.95f, 0.76f, 0.31f);
    public static readonly Color DisabledColor = new(0.18f, 0.27f, 0.33f);

    public DogPet? Dog { get; private set; }

    public UiSprite? EnergyProgress { get; set; }

    public UiSprite? HungerProgress { get; set; }

    public GameObject? FollowButton { get; set; }

    public UiSprite? FollowButtonBackground { get; set; }

    public GameObject? WalkAroundButton { get; set; }

    public UiSprite? WalkAroundButtonBackground { get; set; }

    public InventorySlotsPanel? FeederSlotsPanel { get; set; }

    public void SetFollow() => SetMode(PetState.FollowByPlayer);

    public void SetWalkAround() => SetMode(PetState.WalkAround);

    protected override void Bind(EntityController entity)
    {
        Dog = entity.GetLogicComponent<PetHouseLogicComponent>()?.Dog;
        // A house without a dog hides the whole panel and leaves the buttons and the grid unwired.
        if (Dog == null)
        {
            RootObject.SetActive(false);
            return;
        }

        OnClick(FollowButton, SetFollow);
        OnClick(WalkAroundButton, SetWalkAround);
        AttachGrid(FeederSlotsPanel, PetHouseLogicComponent.FeederInventory);
        Highlight(Dog.GetPetState());
    }

    protected override void OnUpdate(float dt)
    {
        if (Dog == null)
        {
            return;
        }

        if (EnergyProgress != null)
        {
            // Energy counts to 100 and the fill to 1, so 45 gives 0.45.
            EnergyProgress.FillAmount = Dog.Energy / 100f;
        }

        if (HungerProgress != null)
        {
            // Hunger is turned round because the bar shows how fed the dog is: hunger 30 fills
            // 0.7, and hunger 100 empties it.
            HungerProgress.FillAmount = (100f - Dog.Hunger) / 100f;
        }
    }

    /// <summary>
    /// Both buttons come through here, so the highlight and the dog's mode change together.
    /// </summary>
    private void SetMode(PetState state)
    {
        Highlight(state);
        Dog?.SetPetState(state);
    }

    /// <summary>
    /// At most one button is lit, and a state that is neither mode dims both; a button without a
    /// background is skipped.
    /// </summary>
    private void Highlight(PetState state)
    {
        if (FollowButtonBackground != null)
        {
            FollowButtonBackground.Color = state == PetState.FollowByPlayer ? EnabledColor : DisabledColor;
        }

        if (WalkAroundButtonBackground != null)
        {
            WalkAroundButtonBackground.Color = state == PetState.WalkAround ? EnabledColor : DisabledColor;
        }
    }
}
