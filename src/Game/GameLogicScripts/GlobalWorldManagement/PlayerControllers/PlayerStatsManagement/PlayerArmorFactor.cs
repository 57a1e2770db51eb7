namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

/// <summary>The armour value that scales incoming damage by 1 - 0.5 x value.</summary>
public sealed class PlayerArmorFactor
{
    private float value;

    public float GetValue() => value;

    public float DamageScale => 1f - (0.5f * value);

    public void Reset() => value = 0f;
}
