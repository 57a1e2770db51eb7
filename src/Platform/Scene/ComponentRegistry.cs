using System.Collections;
using System.Reflection;

namespace Driftisle.Platform;

/// <summary>
/// The enabled components of every <see cref="RegisteredAttribute"/> type, in the order they were enabled. Components
/// join as they are enabled on an active object and leave as they are disabled, deactivated or destroyed, so reading
/// the list costs nothing however large the scene is.
/// </summary>
public sealed class ComponentRegistry
{
    private static readonly Dictionary<Type, Type[]> RegisteredBases = new();
    private static readonly object BasesLock = new();

    private readonly Dictionary<Type, IList> lists = new();

    /// <summary>The enabled components of a registered type; the list is live, so callers walk it by index.</summary>
    /// <exception cref="InvalidOperationException">The type is not marked <see cref="RegisteredAttribute"/>.</exception>
    public IReadOnlyList<T> All<T>()
        where T : Component
    {
        if (lists.TryGetValue(typeof(T), out IList? list))
        {
            return (List<T>)list;
        }

        if (!typeof(T).IsDefined(typeof(RegisteredAttribute), false))
        {
            throw new InvalidOperationException(typeof(T).Name + " is not a registered component type.");
        }

        var made = new List<T>();
        lists[typeof(T)] = made;
        return made;
    }

    /// <summary>The first enabled component of a registered type, or none.</summary>
    public T? First<T>()
        where T : Component
    {
        IReadOnlyList<T> all = All<T>();
        return all.Count > 0 ? all[0] : null;
    }

    internal void Add(Component component, Type[] registeredAs)
    {
        foreach (Type type in registeredAs)
        {
            if (!lists.TryGetValue(type, out IList? list))
            {
                list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(type))!;
                lists[type] = list;
            }

            list.Add(component);
        }
    }

    internal void Remove(Component component, Type[] registeredAs)
    {
        foreach (Type type in registeredAs)
        {
            if (lists.TryGetValue(type, out IList? list))
            {
                list.Remove(component);
            }
        }
    }

    /// <summary>The registered types a component type counts as: itself and its marked base classes.</summary>
    internal static Type[] BasesOf(Type type)
    {
        lock (BasesLock)
        {
            if (!RegisteredBases.TryGetValue(type, out Type[]? bases))
            {
                var found = new List<Type>();
                for (Type? walk = type; walk != null && walk != typeof(Component); walk = walk.BaseType)
                {
                    if (walk.GetCustomAttribute<RegisteredAttribute>(false) != null)
                    {
                        found.Add(walk);
                    }
                }

                bases = found.ToArray();
                RegisteredBases[type] = bases;
            }

            return bases;
        }
    }
}
