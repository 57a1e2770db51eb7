using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Weather;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameTesting;

/// <summary>
/// The test aids a play script may call ("aid NAME ARGS"): states a play must show that no input reaches in a few
/// seconds of play. "hour H" puts the world clock at hour H of the day, "rain" starts a rain at full strength over
/// the island, "clear" ends the day's weather (a play that compares pictures starts with it, so a rain rolled for the
/// day cannot change them), "die" takes the player's health to nothing, "money N" and "coins N" set the player's money
/// and soft coins.
/// </summary>
public static class PlayScriptAids
{
    public static void Register(Engine engine)
    {
        ScriptAids aids = ScriptAids.For(engine);
        aids.Register("hour", SetHour);
        aids.Register("rain", _ => StartRain());
        aids.Register("clear", _ => ClearWeather());
        aids.Register("die", _ => Die());
        aids.Register("money", arguments => SetWallet(arguments, ShopManagement.MoneyWallet.GetInstance()));
        aids.Register("coins", arguments => SetWallet(arguments, ShopManagement.SoftCoinWallet.GetInstance()));
        TestAids.ScriptTestAids.AddTo(aids);
    }

    private static string? SetHour(IReadOnlyList<string> arguments)
    {
        if (arguments.Count != 1 || !float.TryParse(arguments[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float hour) || hour < 0f || hour >= 24f)
        {
            return "hour needs an hour from 0 to below 24";
        }

        if (GameTimeController.Instance is not { IsUsable: true } clock)
        {
            return "no world clock runs";
        }

        clock.SetHour(hour);
        return null;
    }

    private static string? StartRain()
    {
        if (LevelManager.Instance?.FindLevelController<WeatherManager>() is not { Sky: not null } weather)
        {
            return "the level has no weather";
        }

        weather.StartRainNow();
        return null;
    }

    private static string? ClearWeather()
    {
        if (LevelManager.Instance?.FindLevelController<WeatherManager>() is not { Sky: not null } weather)
        {
            return "the level has no weather";
        }

        weather.ClearWeather();
        return null;
    }

    /// <summary>"money N" and "coins N" set the money or the soft coins the player holds.</summary>
    private static string? SetWallet(IReadOnlyList<string> arguments, ShopManagement.Wallet wallet)
    {
        if (arguments.Count != 1 || !int.TryParse(arguments[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount) || amount < 0)
        {
            return "the wallet needs a whole amount of 0 or more";
        }

        wallet.SetAmount(amount, amount - wallet.GetAmount());
        return null;
    }

    private static string? Die()
    {
        if (GlobalWorldController.Instance?.Player?.Stats.MainStats is not { } stats)
        {
            return "no player";
        }

        stats.ApplyDamage(stats.HealthMaxValue * 2f);
        return null;
    }
}
