namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>An integer minimum and maximum, read from and written to JSON as {"min", "max"}. Both are 0 when made;
/// no order between them is enforced.</summary>
public sealed class IntRange
{
    public IntRange()
    {
    }

    public IntRange(int min, int max)
    {
        Min = min;
        Max = max;
    }

    public int Min { get; set; }

    public int Max { get; set; }

    /// <summary>A uniformly drawn integer from <see cref="Min"/> to <see cref="Max"/>, both included.</summary>
    public int RandomValue => NextValue(Random.Shared);

    /// <summary>A uniformly drawn integer from <see cref="Min"/> to <see cref="Max"/>, both included, from
    /// <paramref name="random"/>: the integer draw over [min, max + 1). A range whose maximum is not above its
    /// minimum gives the minimum.</summary>
    public int NextValue(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return Max <= Min ? Min : (int)random.NextInt64(Min, (long)Max + 1);
    }

    public override string ToString() => $"[{Min}, {Max}]";
}
