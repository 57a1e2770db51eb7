using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

/// <summary>
/// The player's stats at world level. For now it knows whether the player lives and how long the game was closed,
/// which the world clock catches up on; the stats themselves come with the player.
/// </summary>
public sealed class PlayerStatsManager
{
    public const string ON_PLAYER_DEATH = "on_player_death";

    private readonly IObservableModel? owner;

    /// <summary>The owner's observers hear of the player's death.</summary>
    public PlayerStatsManager(IObservableModel? owner = null)
    {
        this.owner = owner;
    }

    public PlayerMainStats MainStats { get; } = new();

    public bool IsAlive => MainStats.IsAlive;

    /// <summary>From the saved logout time to the restore; zero for a new game or a logout time in the future.</summary>
    public TimeSpan OfflineSpan { get; private set; }

    public void Tick(float deltaTime)
    {
    }

    /// <summary>Ignored while dead; the blow that empties the health tells the owner's observers "on_player_death".</summary>
    public void ApplyDamage(float amount)
    {
        if (!IsAlive)
        {
            return;
        }

        MainStats.ReduceHealth(amount);
        if (!IsAlive)
        {
            owner?.NotifyObservers(ON_PLAYER_DEATH, null, owner);
        }
    }

    public void Restore(PlayerSaveModel? record)
    {
        OfflineSpan = TimeSpan.Zero;
        if (record == null || !record.Json.HasField(PlayerSaveModel.LogoutTimeKey))
        {
            return;
        }

        DateTime logout = record.LogoutTime;
        if (logout.Kind == DateTimeKind.Local)
        {
            logout = logout.ToUniversalTime();
        }

        TimeSpan span = GameTimeController.GetUtcNow() - logout;
        OfflineSpan = span > TimeSpan.Zero ? span : TimeSpan.Zero;
    }
}
