using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.TravelerShacks;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels.TravelUi;

/// <summary>
/// "TravelerShackDialog", opened from a shack's marker on the local map: the energy the trip to that shack costs
/// against what the player has, with a start button; or, when the player stands at no activated shack, a line saying
/// so with only an OK. The shack itself pays and moves the player once the dialog has finished with a yes.
/// </summary>
public sealed class UiTravelerShackDialogView : UiBaseDialogView
{
    public const string DIALOG_NAME = "TravelerShackDialog";
    public const float REFRESH_SECONDS = 5f;

    private Vector3 arrival;
    private float timer;
    private bool finished;

    public GameObject? InfoRoot { get; set; }

    public GameObject? TravelRoot { get; set; }

    public CraftRecipeItemView? RequiredEnergyView { get; set; }

    public GameObject? StartTravelButton { get; set; }

    public GameObject? OkButton { get; set; }

    public GameObject? FadeButton { get; set; }

    public int EnergyCost { get; private set; }

    /// <summary>True when the player chose to travel.</summary>
    public event Action<bool>? OnDialogFinished;

    public void SetUp(TravelerShackLogicComponent shack)
    {
        ArgumentNullException.ThrowIfNull(shack);
        arrival = shack.GetSpawnPosition();
        RefreshCost();
        TravelRoot?.SetActive(true);
        StartTravelButton?.SetActive(true);
        InfoRoot?.SetActive(false);
        OkButton?.SetActive(false);
    }

    public void ShowInfo()
    {
        TravelRoot?.SetActive(false);
        StartTravelButton?.SetActive(false);
        InfoRoot?.SetActive(true);
        OkButton?.SetActive(true);
    }

    public void RefreshCost()
    {
        Vector3 from = LevelManager.Instance?.PlayerView?.Transform.Position ?? arrival;
        EnergyCost = TravelCosts.GetTravelerShackCost(from, arrival);
        RequiredEnergyView?.Show(TravelCosts.EnergyItem, TravelCosts.GetPlayerEnergy(), EnergyCost);
    }

    /// <summary>The start button: nothing happens while the player lacks the energy.</summary>
    public void StartTravel()
    {
        if (TravelCosts.GetPlayerEnergy() >= EnergyCost)
        {
            Finish(true);
        }
    }

    public void Finish(bool travel)
    {
        if (finished)
        {
            return;
        }

        finished = true;
        Close();
        OnDialogFinished?.Invoke(travel);
    }

    public override void OnBackKey() => Finish(false);

    protected override void OnInitialized()
    {
        Wire(StartTravelButton, StartTravel);
        Wire(OkButton, () => Finish(false));
        Wire(FadeButton, () => Finish(false));
    }

    protected override void OnUpdate(float dt)
    {
        if (TravelRoot is not { ActiveSelf: true })
        {
            return;
        }

        timer += dt;
        if (timer >= REFRESH_SECONDS)
        {
            timer = 0f;
            RefreshCost();
        }
    }

    private static void Wire(GameObject? button, Action action)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => action();
        }
    }
}
