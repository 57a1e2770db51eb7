using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>
/// A part whose body could not be read. It keeps the body as it was stored and writes it back unchanged, so the
/// data survives until a reader that understands it comes along; the entity's component takes a fresh part meanwhile,
/// and the entity's save model writes both.
/// </summary>
public sealed class RawComponentSaveModel : ComponentSaveModel
{
    private readonly string typeKey;
    private JsonValue body;

    internal RawComponentSaveModel(string typeKey, JsonValue body)
    {
        this.typeKey = typeKey;
        this.body = body;
    }

    public JsonValue Body => body;

    public override void Load(JsonValue body)
    {
        ArgumentNullException.ThrowIfNull(body);
        this.body = body;
    }

    public override JsonValue Save() => body;

    public override string GetTypeKey() => typeKey;
}
