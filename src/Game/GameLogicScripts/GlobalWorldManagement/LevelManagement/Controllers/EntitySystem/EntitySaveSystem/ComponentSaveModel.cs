using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>
/// One typed part of an entity's save model, written as {"type": key, "body": object}. A record names its key with
/// <see cref="ComponentRecordAttribute"/> and its plain fields with <see cref="SaveFieldAttribute"/>; a field of a
/// special form is read and written by an override of <see cref="LoadBody"/> and <see cref="SaveBody"/>.
/// </summary>
public abstract class ComponentSaveModel
{
    public virtual void Load(JsonValue body) => LoadBody(body);

    public virtual JsonValue Save() => SaveBody();

    /// <summary>The record's fixed key, the one its <see cref="ComponentRecordAttribute"/> names.</summary>
    public virtual string GetTypeKey() => ComponentSaveModelFactory.KeyOf(GetType());

    /// <summary>Reads the declared fields.</summary>
    protected virtual void LoadBody(JsonValue body) => SaveFields.Of(GetType()).Read(this, body);

    /// <summary>A new body holding the declared fields.</summary>
    protected virtual JsonValue SaveBody() => SaveFields.Of(GetType()).Write(this, JsonValue.NewObject());
}
