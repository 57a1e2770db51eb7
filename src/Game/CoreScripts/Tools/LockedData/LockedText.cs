using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement;

namespace Driftisle.CoreScripts.Tools.LockedData;

/// <summary>The one rule of both locked integer kinds.</summary>
internal static class LockedText
{
    public static int Read(ref string? text)
    {
        int offset = GameUtilitiesManager.RandomInt;
        if (string.IsNullOrEmpty(text))
        {
            text = offset.ToString(CultureInfo.InvariantCulture);
            return 0;
        }

        // Unchecked both ways, so values near the integer limits still come back as they went in.
        return unchecked(int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) - offset);
    }

    public static string Write(int value) => unchecked(value + GameUtilitiesManager.RandomInt).ToString(CultureInfo.InvariantCulture);
}
