/*
 * Indexes the concrete component types of registered assemblies by name, with one lock guarding
 * the index. The static constructor registers the platform's own assembly; types from another
 * assembly can be found only after Register has scanned it.
 */
using System.Reflection;

namespace Driftisle.Platform;

/// <summary>Component types that content may name, by simple or full type name.</summary>
public static class ComponentTypes
{
    private static readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> Scanned = new();
    private static readonly object Lock = new();

    static ComponentTypes() => Register(typeof(Component).Assembly);

    public static void Register(Assembly assembly)
    {
        lock (Lock)
        {
            if (!Scanned.Add(assembly))
            {
                return;
            }

            foreach (Type type in assembly.GetTypes())
            {
                if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type))
                {
                    continue;
                }

                // A type outside a namespace has the same full and simple name, so the TryAdd
                // below meets this very entry; comparing with type keeps that from counting as a
                // clash.
                ByName[type.FullName!] = type;

                // A simple name shared by two types must be spelled out in full.
                if (!ByName.TryAdd(type.Name, type) && ByName[type.Name] != type)
                {
                    // The marker keeps the name taken, so a third type cannot claim it, and Find
                    // answers null.
                    ByName[type.Name] = typeof(AmbiguousMarker);
                }
            }
        }
    }

    public static Type? Find(string name)
    {
        lock (Lock)
        {
            return ByName.TryGetValue(name, out Type? type) && type != typeof(AmbiguousMarker) ? type : null;
        }
    }

    private sealed class AmbiguousMarker
    {
    }
}
