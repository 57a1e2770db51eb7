using System.Collections.Frozen;
using System.Linq.Expressions;
using System.Reflection;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>Makes an empty part for each type key of the game; keys are exact text. The records are the classes
/// carrying <see cref="ComponentRecordAttribute"/>, found once.</summary>
public static class ComponentSaveModelFactory
{
    private static readonly FrozenDictionary<string, RecordType> ByKey = FindRecordTypes();

    private static readonly FrozenDictionary<Type, string> KeyByType = ByKey.Values
        .DistinctBy(static r => r.Type)
        .ToFrozenDictionary(static r => r.Type, static r => r.Key);

    /// <summary>Every key a record is read under (the earlier keys too), with its record class.</summary>
    internal static IReadOnlyDictionary<string, Type> RecordTypes => ByKey.ToDictionary(static e => e.Key, static e => e.Value.Type, StringComparer.Ordinal);

    /// <summary>A new empty part of the key's record class; none, with an error, for a key the table lacks.</summary>
    public static ComponentSaveModel? Create(string? typeKey)
    {
        if (typeKey != null)
        {
            if (ByKey.TryGetValue(typeKey, out RecordType? record))
            {
                return record.Make();
            }

            if (ServiceTable.Current.Get<Added>()?.TryGetValue(typeKey, out Func<ComponentSaveModel>? create) ?? false)
            {
                return create();
            }
        }

        Debug.LogError("Not available component in factory: " + typeKey);
        return null;
    }

    /// <summary>The key the record class is written under.</summary>
    /// <exception cref="InvalidOperationException">The class is not a declared record.</exception>
    public static string KeyOf(Type type) => KeyByType.TryGetValue(type, out string? key)
        ? key
        : throw new InvalidOperationException(type.Name + " is a component save model without a ComponentRecord key");

    /// <summary>Lets tests and benchmarks use records of their own, in the running engine only.</summary>
    internal static void AddForTests(string typeKey, Func<ComponentSaveModel> create) => ServiceTable.Current.GetOrAdd<Added>()[typeKey] = create;

    private static FrozenDictionary<string, RecordType> FindRecordTypes()
    {
        var found = new Dictionary<string, RecordType>(StringComparer.Ordinal);
        foreach (Type type in typeof(ComponentSaveModel).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<ComponentRecordAttribute>() is not { } record)
            {
                continue;
            }

            if (type.IsAbstract || !typeof(ComponentSaveModel).IsAssignableFrom(type))
            {
                throw new InvalidOperationException(type.Name + " is a component record but not a concrete ComponentSaveModel");
            }

            ConstructorInfo constructor = type.GetConstructor(Type.EmptyTypes)
                ?? throw new InvalidOperationException(type.Name + " is a component record without a constructor taking nothing");
            var make = Expression.Lambda<Func<ComponentSaveModel>>(Expression.New(constructor)).Compile();
            foreach (string key in record.EarlierKeys.Prepend(record.Key))
            {
                if (!found.TryAdd(key, new RecordType(record.Key, type, make)))
                {
                    throw new InvalidOperationException("The component record key \"" + key + "\" is taken by both " + found[key].Type.Name + " and " + type.Name);
                }
            }
        }

        return found.ToFrozenDictionary(StringComparer.Ordinal);
    }

    /// <summary>A record class with the key it is written under.</summary>
    private sealed record RecordType(string Key, Type Type, Func<ComponentSaveModel> Make);

    private sealed class Added : Dictionary<string, Func<ComponentSaveModel>>
    {
        public Added()
            : base(StringComparer.Ordinal)
        {
        }
    }
}
