using Driftisle.Platform.Json;

namespace Driftisle.Tests.Content;

/// <summary>
/// The keys of a parsed table that none of its readers took: a key counts as read when a reader looked it up, or
/// listed its object's fields, or kept the JSON under it whole to read later. Run after the records were built.
/// </summary>
public static class UnreadKeys
{
    /// <summary>Paths ("a.b.c", "[i]" for an array element) of the unread keys below <paramref name="document"/>.</summary>
    public static IEnumerable<string> Of(JsonValue document, IReadOnlySet<JsonValue> keptWhole) => Below(document, string.Empty, keptWhole);

    private static IEnumerable<string> Below(JsonValue value, string path, IReadOnlySet<JsonValue> keptWhole)
    {
        if (keptWhole.Contains(value))
        {
            yield break;
        }

        if (value.ObjectFields is { } fields)
        {
            // Read through the fields themselves: listing them through the value would mark them read.
            for (var i = 0; i < fields.Count; i++)
            {
                string here = path.Length == 0 ? fields.Keys[i] : path + "." + fields.Keys[i];
                if (!value.WasListed && !fields[i].WasLookedUp)
                {
                    yield return here;
                    continue;
                }

                foreach (string unread in Below(fields[i], here, keptWhole))
                {
                    yield return unread;
                }
            }
        }
        else if (value.ArrayElements is { } elements)
        {
            for (var i = 0; i < elements.Count; i++)
            {
                foreach (string unread in Below(elements[i], path + "[" + i + "]", keptWhole))
                {
                    yield return unread;
                }
            }
        }
    }
}
