/*
 * Maps the marked properties of a record class to JSON keys without reflection on each load or
 * save. The first request for a class collects its properties, takes their defaults from a new
 * instance and compiles a reader and a writer for each, which call the SaveFieldForms overloads
 * for the property's type. The result is cached by type, and later calls only run the compiled
 * delegates in the stored order.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>
/// The <see cref="SaveFieldAttribute"/> properties of one record class in their stored order (a base class's first,
/// then each class's in declaration order), with a compiled reader and writer each. Built once per class and shared
/// by every thread that saves.
/// </summary>
internal sealed class SaveFields
{
    private static readonly ConcurrentDictionary<Type, SaveFields> Known = new();

    private readonly Field[] fields;

    private SaveFields(Type type)
    {
        var chain = new List<Type>();
        // Inserting at the front puts base classes first: for C deriving from B deriving from
        // ComponentSaveModel the chain is B, C. ComponentSaveModel itself is left out.
        for (Type? t = type; t != null && t != typeof(ComponentSaveModel); t = t.BaseType)
        {
            chain.Insert(0, t);
        }

        // DeclaredOnly keeps an inherited property from being listed again for each derived class.
        // Reflection promises no order, so the metadata token supplies the declaration order.
        PropertyInfo[] declared = chain.SelectMany(static t => t
                .GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(static p => p.IsDefined(typeof(SaveFieldAttribute), false))
                .OrderBy(static p => p.MetadataToken))
            .ToArray();

        // A missing key gives what a fresh record holds, whatever the record held before.
        object? fresh = declared.Length > 0 ? Activator.CreateInstance(type, nonPublic: true) : null;
        // With no marked properties, fresh is null but GetValue is not called, so such a class
        // needs no parameterless constructor.
        fields = declared.Select(p => Field.Compile(p, p.GetValue(fresh))).ToArray();
        // The check covers the whole chain, so a derived class cannot reuse a key of its base.
        var repeated = fields.GroupBy(static f => f.Key, StringComparer.Ordinal).FirstOrDefault(static g => g.Count() > 1);
        if (repeated != null)
        {
            throw new InvalidOperationException(type.Name + " declares the saved key \"" + repeated.Key + "\" twice");
        }
    }

    public IEnumerable<string> Keys => fields.Select(static f => f.Key);

    /// <summary>
    /// Threads racing on a new type may each run the constructor, but one instance is stored and
    /// returned to all of them. If the constructor throws, nothing is cached and the next call
    /// tries again.
    /// </summary>
    public static SaveFields Of(Type type) => Known.GetOrAdd(type, static t => new SaveFields(t));

    /// <summary>
    /// Assigns every field, present in the body or not, so a reused record keeps no old values. An
    /// exception partway leaves the earlier fields already assigned.
    /// </summary>
    public void Read(ComponentSaveModel record, JsonValue body)
    {
        foreach (Field field in fields)
        {
            field.Read(record, body);
        }
    }

    /// <summary>
    /// Adds to the body passed in and returns that same object. A date without a value adds no key.
    /// </summary>
    public JsonValue Write(ComponentSaveModel record, JsonValue body)
    {
        foreach (Field field in fields)
        {
            field.Write(record, body);
        }

        return body;
    }

    private sealed record Field(string Key, Action<ComponentSaveModel, JsonValue> Read, Action<ComponentSaveModel, JsonValue> Write)
    {
        /// <summary>
        /// Builds the equivalent of record.P = Read(body, key, fresh) and Write(body, key,
        /// record.P). For an int whose fresh value is 5, a body without the key sets 5 even if the
        /// record held 9.
        /// </summary>
        public static Field Compile(PropertyInfo property, object? freshValue)
        {
            string key = property.GetCustomAttribute<SaveFieldAttribute>()!.Key;
            Type[] readArgs = [typeof(JsonValue), typeof(string), property.PropertyType];
            MethodInfo read = typeof(SaveFieldForms).GetMethod(nameof(SaveFieldForms.Read), readArgs)
                ?? throw new InvalidOperationException(property.DeclaringType!.Name + "." + property.Name + " is a saved field of a kind without a stored form");
            // Read and Write take the same parameter types, so one array finds both; a new kind in
            // SaveFieldForms needs the pair.
            MethodInfo write = typeof(SaveFieldForms).GetMethod(nameof(SaveFieldForms.Write), readArgs)!;
            if (!property.CanRead || !property.CanWrite)
            {
                throw new InvalidOperationException(property.DeclaringType!.Name + "." + property.Name + " is a saved field without a getter and a setter");
            }

            ParameterExpression record = Expression.Parameter(typeof(ComponentSaveModel));
            ParameterExpression body = Expression.Parameter(typeof(JsonValue));
            // The cast to the declaring class lets fields of different classes share one delegate
            // type.
            MemberExpression value = Expression.Property(Expression.Convert(record, property.DeclaringType!), property);
            ConstantExpression name = Expression.Constant(key);
            // The explicit type matters for a null default, such as a date without a value, which
            // would otherwise be typed as object and not fit the Read parameter.
            ConstantExpression fresh = Expression.Constant(freshValue, property.PropertyType);
            var reader = Expression.Lambda<Action<ComponentSaveModel, JsonValue>>(Expression.Assign(value, Expression.Call(read, body, name, fresh)), record, body).Compile();
            var writer = Expression.Lambda<Action<ComponentSaveModel, JsonValue>>(Expression.Call(write, body, name, value), record, body).Compile();
            return new Field(key, reader, writer);
        }
    }
}
