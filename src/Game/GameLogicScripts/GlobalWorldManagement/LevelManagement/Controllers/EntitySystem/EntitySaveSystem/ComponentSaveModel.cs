using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>One typed part of an entity's save model, written as {"type": key, "body": object}.</summary>
public abstract class ComponentSaveModel
{
    public virtual void Load(JsonValue body) => LoadBody(body);

    public virtual JsonValue Save() => SaveBody();

    /// <summary>The record's fixed key, the same as its key in <see cref="ComponentSaveModelFactory"/>.</summary>
    public abstract string GetTypeKey();

    protected virtual void LoadBody(JsonValue body)
    {
    }

    protected virtual JsonValue SaveBody() => JsonValue.NewObject();
}
