using System.Text.Json;

namespace Driftisle.Platform;

/// <summary>Teaches the field binder the rendering asset types content may describe.</summary>
internal static class RenderingContent
{
    public static void RegisterConverters()
    {
        FieldBinder.RegisterConverter(typeof(Mesh), ReadMesh);
    }

    /// <summary>A mesh is written as a shape name ("box") or a <see cref="MeshDescription"/> object. With an engine
    /// running, equal descriptions give the one mesh its content shares.</summary>
    internal static Mesh? ReadMesh(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        ContentStore? content = Engine.Current?.Content;
        return content == null ? BuildMesh(json) : content.SharedMesh(json.GetRawText(), () => BuildMesh(json));
    }

    private static Mesh BuildMesh(JsonElement json)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.String:
                return new MeshDescription { Shape = json.GetString()! }.Build();
            case JsonValueKind.Object:
                var description = new MeshDescription();
                FieldBinder.Bind(description, json, new ReferenceResolver(), "mesh");
                return description.Build();
            default:
                throw new ContentException("a mesh is a shape name or an object, not " + json.ValueKind);
        }
    }
}
