namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>
/// Declares a <see cref="ComponentSaveModel"/> class as the record stored under one type key of an entity's parts;
/// the factory finds records by this attribute, so a new record needs no other edit. The class needs a public
/// constructor without parameters.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ComponentRecordAttribute(string key) : Attribute
{
    /// <summary>The key the record is written under.</summary>
    public string Key { get; } = key;

    /// <summary>Keys older saves stored the record under; still read into it, never written.</summary>
    public string[] EarlierKeys { get; set; } = [];
}
