using System.Globalization;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Money as plain decimal digits, the same in every language (all of them write Western digits), and money
/// changes with their sign.</summary>
public static class MoneyFormatter
{
    public static string Format(long amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>"+25" for a gain, "-25" for a loss, the empty text for no change.</summary>
    public static string FormatChange(long difference) => difference switch
    {
        > 0 => "+" + difference.ToString(CultureInfo.InvariantCulture),
        < 0 => difference.ToString(CultureInfo.InvariantCulture),
        _ => string.Empty,
    };
}
