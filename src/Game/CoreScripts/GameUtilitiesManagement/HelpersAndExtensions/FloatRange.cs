namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>A float minimum and maximum, read from and written to JSON as {"min", "max"}. Both are 0 when made.</summary>
public sealed class FloatRange
{
    public FloatRange()
    {
    }

    public FloatRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public float Min { get; set; }

    public float Max { get; set; }

    public override string ToString() => FormattableString.Invariant($"[{Min}, {Max}]");
}
