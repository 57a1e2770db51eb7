using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Lookups of a renderer's instanced materials by the name of the material they were made from.</summary>
public static class CommonHelpers
{
    private const string InstanceSuffix = " (Instance)";

    /// <summary>The first of the renderer's materials named <paramref name="name"/> followed by " (Instance)", or none.</summary>
    public static Material? FindInstancedMaterial(MeshRenderer renderer, string name)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        string instanceName = name + InstanceSuffix;
        return Array.Find(MaterialsOf(renderer), m => m.Name == instanceName);
    }

    /// <summary>All of the renderer's materials named <paramref name="name"/> followed by " (Instance)", in list order.</summary>
    public static Material[] FindInstancedMaterials(MeshRenderer renderer, string name)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        string instanceName = name + InstanceSuffix;
        return Array.FindAll(MaterialsOf(renderer), m => m.Name == instanceName);
    }

    /// <summary>The renderer's material list: a renderer of the platform holds one material.</summary>
    internal static Material[] MaterialsOf(MeshRenderer renderer) => new[] { renderer.Material };
}
