namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>
/// A property of a <see cref="ComponentSaveModel"/> kept in its body under the key. Fields are written in the order
/// they are declared, a base class's first; a missing key gives the value a new record holds. The property may be
/// internal, to keep a stored form (a state's text, a clamped number) apart from the value the game uses.
/// </summary>
[AttributeUsage(AttributeTargets.Property, Inherited = false)]
public sealed class SaveFieldAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
