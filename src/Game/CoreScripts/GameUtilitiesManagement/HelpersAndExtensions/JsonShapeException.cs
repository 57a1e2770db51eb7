namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>
/// Raised by <see cref="JsonExtensions"/> for malformed data: a field of the wrong shape, such as a 3D vector with
/// fewer than three numbers, a list stored as text, or a map stored as an array. A missing key, a JSON null or a
/// scalar of the wrong kind is never malformed: the getters' tables give their result.
/// </summary>
public sealed class JsonShapeException : FormatException
{
    public JsonShapeException(string key, string reason)
        : base($"Malformed JSON field \"{key}\": {reason}")
    {
        Key = key;
        Reason = reason;
    }

    /// <summary>The key of the malformed field.</summary>
    public string Key { get; }

    /// <summary>What was wrong with its value.</summary>
    public string Reason { get; }
}
