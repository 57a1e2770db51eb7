/*
 * Gives the tests an identified save part with one number: SaveBody writes Level under "level" and
 * LoadBody reads the same name, so the two must change together for a round trip to keep the
 * value.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Entities;

internal sealed class TestIdentifiedSaveModel : IdentifiedComponentSaveModel
{
    public const string Key = "test_identified";

    public int Level { get; set; }

    public override string GetTypeKey() => Key;

    protected override void LoadBody(JsonValue body) => Level = body.GetInt("level");

    protected override JsonValue SaveBody() => JsonValue.NewObject().Add("level", Level);
}
