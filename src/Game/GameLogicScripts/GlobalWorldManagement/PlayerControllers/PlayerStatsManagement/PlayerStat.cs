using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

/// <summary>One of the player's stats with its bounds from "main_stats"; a key missing there leaves every bound at zero.</summary>
public sealed class PlayerStat
{
    public PlayerStat(string key, JsonValue mainStats)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(mainStats);
        Key = key;
        JsonValue entry = mainStats.GetObject(key);
        LocalizedName = entry.GetString("localized_name", string.Empty) ?? string.Empty;
        Icon = entry.GetString("icon", string.Empty) ?? string.Empty;
        MinValue = entry.GetFloat("min_value");
        LowValue = entry.GetFloat("low_value");
        MaxValue = entry.GetFloat("max_value");
        DefaultValue = entry.GetFloat("default_value");
        ChangeSpeed = entry.GetFloat("change_speed");
        Value = DefaultValue;
        Evaluate();
    }

    /// <summary>The new state, only when it changed.</summary>
    public event Action<PlayerStatState>? StateChanged;

    public string Key { get; }

    /// <summary>Localisation key of the stat's name.</summary>
    public string LocalizedName { get; }

    /// <summary>Sprite key of the stat's icon.</summary>
    [SpriteRef]
    public string Icon { get; }

    public float MinValue { get; }

    public float LowValue { get; }

    public float MaxValue { get; }

    public float DefaultValue { get; }

    /// <summary>Decay per second.</summary>
    public float ChangeSpeed { get; }

    public float Value { get; private set; }

    public PlayerStatState State { get; private set; } = PlayerStatState.Zero;

    public float GetValue() => Value;

    public void Add(float delta)
    {
        Value += delta;
        Evaluate();
    }

    /// <summary>Floors the value at min, caps it at max above low, and sets the state.</summary>
    public void Evaluate()
    {
        PlayerStatState state;
        if (Value <= MinValue)
        {
            Value = MinValue;
            state = PlayerStatState.Zero;
        }
        else if (Value <= LowValue)
        {
            state = PlayerStatState.Low;
        }
        else
        {
            Value = Math.Min(Value, MaxValue);
            state = PlayerStatState.Normal;
        }

        if (state != State)
        {
            State = state;
            StateChanged?.Invoke(state);
        }
    }

    internal void SetValue(float value)
    {
        Value = value;
        Evaluate();
    }
}
