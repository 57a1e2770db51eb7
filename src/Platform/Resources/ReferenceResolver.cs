using System.Reflection;

namespace Driftisle.Platform;

/// <summary>Collects "@path" references while a tree is built and fills them once every object exists.</summary>
internal sealed class ReferenceResolver
{
    private readonly List<(string Path, Type Type, Action<object> Set, string Where)> pending = new();

    public void Defer(string path, Type type, object target, MemberInfo member, string where)
    {
        pending.Add((path, type, value => FieldBinder.SetMember(target, member, value), where));
    }

    /// <summary>For a reference that is not a member of its own, such as an element of a list or array.</summary>
    public void Defer(string path, Type type, Action<object> set, string where)
    {
        pending.Add((path, type, set, where));
    }

    /// <summary>"@a/b" is relative to the tree's root; "@/Root/a" names a root object of the scene being built.</summary>
    public void Resolve(GameObject root, IReadOnlyList<GameObject>? sceneRoots = null)
    {
        foreach (var (path, type, set, where) in pending)
        {
            if (!path.StartsWith('@'))
            {
                throw new ContentException(where + ": object references are written \"@path\", got \"" + path + "\"");
            }

            Transform? found;
            if (path.StartsWith("@/", StringComparison.Ordinal) && sceneRoots != null)
            {
                string[] parts = path[2..].Split('/', 2);
                GameObject? top = sceneRoots.FirstOrDefault(r => r.Name == parts[0]);
                found = top == null ? null : parts.Length == 1 ? top.Transform : top.Transform.Find(parts[1]);
            }
            else
            {
                string rel = path[1..].Trim('/');
                found = rel.Length == 0 ? root.Transform : root.Transform.Find(rel);
            }

            if (found == null)
            {
                throw new ContentException(where + ": no object at " + path);
            }

            object? value = type == typeof(GameObject) ? found.GameObject
                : type == typeof(Transform) ? found
                : found.GameObject.GetComponent(type);
            if (value == null)
            {
                throw new ContentException(where + ": " + path + " has no " + type.Name);
            }

            set(value);
        }

        pending.Clear();
    }
}
