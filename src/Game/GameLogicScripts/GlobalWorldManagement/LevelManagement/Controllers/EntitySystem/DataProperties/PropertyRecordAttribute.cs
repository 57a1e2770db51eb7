namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>
/// Declares a <see cref="LevelObjectProperties"/> class as the record of one key of an entity template's
/// "properties" object; templates find their records by this attribute, so a new record needs no other edit. The class
/// needs a public constructor taking the whole "properties" object.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PropertyRecordAttribute(string key) : Attribute
{
    public string Key { get; } = key;

    /// <summary>Whether an undefined record of the class answers for templates that lack one; without it such a
    /// template's lookup finds none and logs an error.</summary>
    public bool SharedDefault { get; set; } = true;

    /// <summary>Whether a key holding JSON null counts as absent, so the template gets no record.</summary>
    public bool NullIsAbsent { get; set; }
}
