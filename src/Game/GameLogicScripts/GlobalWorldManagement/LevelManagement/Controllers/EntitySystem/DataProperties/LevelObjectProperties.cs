using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>
/// One typed record of an entity template's "properties" object. Each record is built from the whole object and reads
/// its own key; without the key it stays undefined with every field at its zero value, which is how consumers tell a
/// template's record from the shared default.
/// </summary>
public abstract class LevelObjectProperties
{
    /// <summary>True when the template's "properties" object held the record's key.</summary>
    public bool IsDefined { get; private set; }

    /// <summary>The key's value when the object has the key (the record becomes defined), else none.</summary>
    protected JsonValue? TakeSection(JsonValue properties, string key)
    {
        ArgumentNullException.ThrowIfNull(properties);
        JsonValue? section = properties.Get(key);
        IsDefined = section != null;
        return section;
    }

    /// <summary>As <see cref="TakeSection"/>, but a key holding JSON null leaves the record undefined too.</summary>
    protected JsonValue? TakeSectionWithValue(JsonValue properties, string key)
    {
        ArgumentNullException.ThrowIfNull(properties);
        JsonValue? section = properties.Get(key);
        IsDefined = section is { IsNull: false };
        return IsDefined ? section : null;
    }

    /// <summary>A record whose data names something that does not exist stays undefined.</summary>
    protected void MarkUndefined() => IsDefined = false;
}
