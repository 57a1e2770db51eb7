/*
 * Holds a stock's limit, refill rate and current amount; SetAmount is the one way to change the
 * amount, and the refill itself is applied from outside.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Renewable;

/// <summary>One stock that refills by itself: its amount always lies within 0 … <see cref="MaxAmount"/>.</summary>
public sealed class RenewableResource
{
    public RenewableResource(float maxAmount, float recoveryPerSecond, float amount = 0f)
    {
        MaxAmount = maxAmount;
        RecoveryPerSecond = recoveryPerSecond;
        // Must follow the MaxAmount assignment, since the clamp reads it.
        SetAmount(amount);
    }

    public float MaxAmount { get; }

    public float RecoveryPerSecond { get; }

    public float Amount { get; private set; }

    public float GetAmount() => Amount;

    /// <summary>
    /// With a maximum of 50, 70 becomes 50 and -5 becomes 0. The inner Max keeps the upper bound
    /// from falling below 0, where Math.Clamp would throw.
    /// </summary>
    public void SetAmount(float value) => Amount = Math.Clamp(value, 0f, Math.Max(0f, MaxAmount));
}
