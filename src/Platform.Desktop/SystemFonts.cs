using System.Text.RegularExpressions;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// Finds installed fonts for the scripts the bundled font lacks (Thai, Korean, Japanese), by file name, in the
/// standard font folders. Font collections (.ttc) are left out: raylib reads only single fonts.
/// </summary>
internal static class SystemFonts
{
    private static readonly string[] Thai =
    {
        "NotoSansThai-Regular.*", "NotoSansThai*", "NotoSerifThai*", "Sarabun*", "Loma.*", "Garuda.*", "Waree.*", "Kinnari.*", "TlwgTypo.*", "*Thai*",
    };

    private static readonly string[] Korean =
    {
        "NotoSansKR-Regular.*", "NotoSansKR*", "NotoSansCJKkr*", "NanumGothic.*", "NanumGothic*", "NanumBarunGothic*", "UnDotum*", "Baekmuk*", "NotoSansCJK*",
    };

    private static readonly string[] Japanese =
    {
        "NotoSansJP-Regular.*", "NotoSansJP*", "NotoSansCJKjp*", "ipag.*", "ipaexg.*", "IPAGothic*", "IPAexGothic*", "Takao*Gothic*", "VL-Gothic*", "NotoSansCJK*", "DroidSansFallback*",
    };

    private static readonly string[] NotRegular = { "bold", "black", "heavy", "light", "thin", "italic", "oblique", "medium", "semi", "extra", "condensed", "mono" };

    /// <summary>The font file for a script among the installed ones, or null when there is none.</summary>
    public static string? Find(FontScript script, IReadOnlyList<string> files)
    {
        string[] patterns = script switch
        {
            FontScript.Thai => Thai,
            FontScript.Korean => Korean,
            FontScript.Japanese => Japanese,
            _ => Array.Empty<string>(),
        };

        foreach (string pattern in patterns)
        {
            var regex = new Regex("^" + Regex.Escape(pattern).Replace("\\*", ".*") + "$", RegexOptions.IgnoreCase);
            string? best = files
                .Where(f => regex.IsMatch(Path.GetFileName(f)))
                .OrderBy(f => NotRegular.Count(h => Path.GetFileName(f).Contains(h, StringComparison.OrdinalIgnoreCase)))
                .ThenBy(f => f, StringComparer.Ordinal)
                .FirstOrDefault();
            if (best != null)
            {
                return best;
            }
        }

        return null;
    }

    /// <summary>The .ttf and .otf files of the standard font folders.</summary>
    public static List<string> Installed()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var folders = new List<string> { "/usr/share/fonts", "/usr/local/share/fonts" };
        if (home.Length > 0)
        {
            folders.Add(Path.Combine(home, ".local", "share", "fonts"));
            folders.Add(Path.Combine(home, ".fonts"));
        }

        var files = new List<string>();
        foreach (string folder in folders.Where(Directory.Exists))
        {
            try
            {
                files.AddRange(Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true })
                    .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)));
            }
            catch (IOException)
            {
            }
        }

        return files;
    }
}
