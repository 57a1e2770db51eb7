using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Entities;

/// <summary>A save part with an amount and a spot; a spot of fewer than three numbers cannot be read.</summary>
internal sealed class TestPartSaveModel : ComponentSaveModel
{
    public const string Key = "test_part";

    public int Amount { get; set; }

    public Vector3 Spot { get; set; }

    public override string GetTypeKey() => Key;

    protected override void LoadBody(JsonValue body)
    {
        Amount = body.GetInt("amount");
        Spot = body.GetVector3("spot");
    }

    protected override JsonValue SaveBody()
    {
        JsonValue body = JsonValue.NewObject().Add("amount", Amount);
        body.AddVector3("spot", Spot);
        return body;
    }
}
