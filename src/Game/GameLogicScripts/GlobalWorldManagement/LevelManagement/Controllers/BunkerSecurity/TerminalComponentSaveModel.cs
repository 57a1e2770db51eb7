using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>A terminal's saved state: {"is_activated": bool}.</summary>
[ComponentRecord(TypeKey)]
public sealed class TerminalComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "TerminalComponentSaveModel";

    public bool IsActivated { get; set; }

    protected override void LoadBody(JsonValue body) => IsActivated = body.GetBool("is_activated");

    protected override JsonValue SaveBody() => JsonValue.NewObject().Add("is_activated", IsActivated);
}
