using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Bed;

/// <summary>
/// The bed sells hours of sleep: paid from the money wallet, the world clock jumps ahead and the player's energy
/// rises by 10 an hour. The hours slept also pass for the level's timed objects (crops, sales, stations, the dog) as
/// a time away does, so a crop grows while its owner sleeps.
/// </summary>
public sealed class BedComponent : EntityLogicComponent
{
    public const string SleepDialogName = "SleepDialogView";
    public const string NotEnoughMoneyDialogName = "InGameNotEnoughMoneyDialog";
    public const float EnergyPerHour = 10f;

    public override void Restore() => Subscribe(InteractionLogicComponent.PlayerStartInteraction, _ => OpenSleepDialog());

    public void OpenSleepDialog()
    {
        if (DisplayManager.Instance?.OpenDialog(SleepDialogName, null) is UiSleepOnBedView dialog)
        {
            dialog.SkipTimeAction += hours => Sleep(hours);
        }
    }

    /// <summary>False, with the not-enough-money dialog, when the wallet cannot pay; nothing else changes then.</summary>
    public bool Sleep(int hours)
    {
        if (hours <= 0)
        {
            return false;
        }

        if (!MoneyWallet.GetInstance().TrySpend(hours * UiSleepOnBedView.SKIP_ONE_HOUR_PRICE))
        {
            DisplayManager.Instance?.OpenDialog(NotEnoughMoneyDialogName, null);
            return false;
        }

        GameTimeController.Instance?.SkipHours(hours);
        GlobalWorldController.Instance?.Player?.Stats.MainStats.Energy.Add(hours * EnergyPerHour);
        LevelManager.Instance?.ObjectManager?.ApplyElapsedTime(hours * 3600.0);
        return true;
    }
}
