using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;

/// <summary>One kind of underfoot resource: how many units may still appear, how many lie around at once, and how
/// fast spent units come back.</summary>
public sealed class UnderfootResourcePool
{
    public UnderfootResourcePool(ItemBase item, int maxAmount, int maxSpawnedAtOnce, float secondsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(item);
        Item = item;
        MaxAmount = maxAmount;
        AvailableAmount = maxAmount;
        MaxSpawnedAtOnce = maxSpawnedAtOnce;
        SecondsPerUnit = secondsPerUnit;
    }

    public ItemBase Item { get; }

    public int MaxAmount { get; }

    /// <summary>May lie above <see cref="MaxAmount"/> for a while: units of items left far behind come back unchecked.</summary>
    public int AvailableAmount { get; set; }

    public int MaxSpawnedAtOnce { get; }

    public float SecondsPerUnit { get; }

    public float RegenAccumulator { get; set; }

    /// <summary>Whole units of the accumulated seconds come back; the remainder carries over. A pool above its size
    /// is set back to it and keeps no time, so time spent over-full never turns into free units later.</summary>
    public void Regenerate(double seconds)
    {
        if (AvailableAmount == MaxAmount)
        {
            return;
        }

        RegenAccumulator += (float)seconds;
        float units = RegenAccumulator / SecondsPerUnit;
        if (units < 1f)
        {
            return;
        }

        int missing = MaxAmount - AvailableAmount;
        if (units >= missing)
        {
            AvailableAmount = MaxAmount;
            RegenAccumulator = missing > 0 ? RegenAccumulator - (SecondsPerUnit * missing) : 0f;
            return;
        }

        int whole = (int)MathF.Floor(units);
        AvailableAmount += whole;
        RegenAccumulator -= SecondsPerUnit * whole;
    }
}
