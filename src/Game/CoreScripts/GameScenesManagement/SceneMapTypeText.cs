namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>The texts of a place's "Type"; anything unknown is a local place, which is not an error.</summary>
public static class SceneMapTypeText
{
    public static string ToText(SceneMapType type) => type switch
    {
        SceneMapType.Static => "Static",
        SceneMapType.Domain => "Domain",
        SceneMapType.Temporary => "Temporary",
        _ => "Local",
    };

    public static SceneMapType Parse(string? text) => text switch
    {
        "Static" => SceneMapType.Static,
        "Domain" => SceneMapType.Domain,
        "Temporary" => SceneMapType.Temporary,
        _ => SceneMapType.Local,
    };
}
