/*
 * Builds GameObject trees from JSON by recursion: BuildObject creates one object or starts from a
 * prefab, applies the described values, then has BuildTree build each child, which reports bad
 * values with their location. References written as paths are collected in a ReferenceResolver on
 * the way and filled only once the tree, or for a scene every root, exists. Construction happens
 * under an inactive temporary holder, so nothing wakes early. Build activates its result itself,
 * while BuildSceneRoots hands back each root's wanted active state for the caller to apply.
 */
using System.Numerics;
using System.Text.Json;

namespace Driftisle.Platform;

/// <summary>
/// Turns an object description into live objects:
/// {"name", "tag", "layer", "active", "position", "rotation" (Euler degrees), "scale",
///  "prefab" (path of a prefab to start from), "components": [{"type", "enabled", "fields"}], "children": [...]}.
/// The tree is built inactive and woken once complete, so Awake sees every sibling and reference.
/// </summary>
internal static class SceneBuilder
{
    public static GameObject Build(JsonElement description, Transform? parent, string where)
    {
        var refs = new ReferenceResolver();
        var holder = new GameObject("~building");
        // While the holder is inactive nothing below it counts as active in the hierarchy, and a
        // half-built tree has one object to be torn down with when building or resolving throws.
        holder.SetActive(false);
        if (parent != null)
        {
            holder.Transform.SetParent(parent, false);
        }

        GameObject built;
        bool active;
        try
        {
            built = BuildTree(description, holder.Transform, refs, where, out active);
            refs.Resolve(built);
        }
        catch
        {
            holder.DestroyNow();
            throw;
        }

        // The tree must leave the holder before the holder is destroyed, or it would go with it.
        // It is still inactive here, so waking happens once, at its final place.
        built.Transform.SetParent(parent, false);
        holder.DestroyNow();
        if (active)
        {
            built.SetActive(true);
        }

        return built;
    }

    /// <summary>Builds all roots of a scene, left inactive until the caller wakes them.</summary>
    public static List<(GameObject Root, bool Active)> BuildSceneRoots(JsonElement objects, string where)
    {
        var roots = new List<(GameObject, bool)>();
        var resolvers = new List<ReferenceResolver>();
        foreach (JsonElement item in objects.EnumerateArray())
        {
            var refs = new ReferenceResolver();
            var holder = new GameObject("~building");
            holder.SetActive(false);
            GameObject built = BuildTree(item, holder.Transform, refs, where, out bool active);
            built.SetActive(false);
            built.Transform.SetParent(null, false);
            holder.DestroyNow();
            roots.Add((built, active));
            resolvers.Add(refs);
        }

        // References may cross between root objects, so they are filled once every root exists.
        var all = roots.Select(r => r.Item1).ToList();
        for (int i = 0; i < roots.Count; i++)
        {
            // Passing all roots lets "@/Lamp/Bulb" find the first root named Lamp and then its
            // child Bulb; without the list the same path would be searched below this root.
            resolvers[i].Resolve(all[i], all);
        }

        return roots;
    }

    private static GameObject BuildTree(JsonElement d, Transform parent, ReferenceResolver refs, string where, out bool active)
    {
        try
        {
            return BuildObject(d, parent, refs, where, out active);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException or FormatException)
        {
            // A value of the wrong JSON kind must still say which file and object it is in.
            string name = d.ValueKind == JsonValueKind.Object && d.TryGetProperty("name", out JsonElement n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "(unnamed)";
            // The missing-prefab and Vec3 errors thrown further down also end here and gain their
            // location.
            throw new ContentException(where + ":" + name + ": " + e.Message, e);
        }
    }

    /// <summary>
    /// The returned object is itself inactive whatever the description says; the wanted state goes
    /// out through active, for the caller to apply when its own work is done.
    /// </summary>
    private static GameObject BuildObject(JsonElement d, Transform parent, ReferenceResolver refs, string where, out bool active)
    {
        GameObject go;
        if (d.TryGetProperty("prefab", out JsonElement prefabPath))
        {
            Prefab prefab = Engine.Require().Content.LoadPrefab(prefabPath.GetString()!)
                ?? throw new KeyNotFoundException("prefab " + prefabPath.GetString() + " not found");

            // A prefab's own references are relative to the prefab's root.
            var prefabRefs = new ReferenceResolver();
            // The prefab comes first and the rest of this method lays the description over it, so
            // a property left out keeps the prefab's value, active included.
            go = BuildTree(prefab.Description, parent, prefabRefs, prefab.Path, out active);
            // Resolved before the renaming and extra children below, so the prefab's paths are
            // matched against its own objects only.
            prefabRefs.Resolve(go);
        }
        else
        {
            go = new GameObject("GameObject", parent);
            go.SetActive(false);
            active = true;
        }

        // A JSON null keeps the current name, which is the prefab's or "GameObject".
        string name = d.TryGetProperty("name", out JsonElement n) ? n.GetString() ?? go.Name : go.Name;
        go.Name = name;
        string here = where + ":" + name;
        if (d.TryGetProperty("tag", out JsonElement tag))
        {
            go.Tag = tag.GetString() ?? "Untagged";
        }

        if (d.TryGetProperty("layer", out JsonElement layer))
        {
            go.Layer = layer.GetInt32();
        }

        if (d.TryGetProperty("active", out JsonElement act))
        {
            active = act.GetBoolean();
        }

        if (d.TryGetProperty("position", out JsonElement pos))
        {
            go.Transform.LocalPosition = Vec3(pos, "position");
        }

        if (d.TryGetProperty("rotation", out JsonElement rot))
        {
            go.Transform.LocalEulerAngles = Vec3(rot, "rotation");
        }

        if (d.TryGetProperty("scale", out JsonElement scale))
        {
            // A single number scales all axes alike: 2 becomes (2, 2, 2).
            go.Transform.LocalScale = scale.ValueKind == JsonValueKind.Number ? new Vector3(scale.GetSingle()) : Vec3(scale, "scale");
        }

        if (d.TryGetProperty("components", out JsonElement comps))
        {
            // Since lookup comes before adding, a second entry of the same type in this list
            // configures the component the first one made.
            foreach (JsonElement c in comps.EnumerateArray())
            {
                string typeName = c.TryGetProperty("type", out JsonElement t) ? t.GetString() ?? string.Empty
                    : throw new ContentException(here + ": a component has no type");
                Type type = ComponentTypes.Find(typeName) ?? throw new ContentException(here + ": unknown component " + typeName);

                // A prefab's component described again is configured, not added twice.
                Component component = go.GetComponent(type) ?? go.AddComponent(type);
                if (c.TryGetProperty("enabled", out JsonElement en))
                {
                    // The object is inactive, so this only stores the flag; OnEnable waits for
                    // activation.
                    component.Enabled = en.GetBoolean();
                }

                if (c.TryGetProperty("fields", out JsonElement fields))
                {
                    FieldBinder.Bind(component, fields, refs, here);
                }
            }
        }

        if (d.TryGetProperty("children", out JsonElement children))
        {
            foreach (JsonElement child in children.EnumerateArray())
            {
                // Children share refs, so a path in a deeply nested child still starts at the
                // tree's root, not at that child.
                GameObject c = BuildTree(child, go.Transform, refs, where, out bool childActive);
                c.SetActive(childActive);
            }
        }

        return go;
    }

    private static Vector3 Vec3(JsonElement e, string what)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 3)
        {
            throw new FormatException(what + " needs 3 numbers, got " + e.GetRawText());
        }

        // A non-number element makes GetSingle throw InvalidOperationException, which BuildTree
        // turns into a ContentException.
        return new Vector3(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());
    }
}
