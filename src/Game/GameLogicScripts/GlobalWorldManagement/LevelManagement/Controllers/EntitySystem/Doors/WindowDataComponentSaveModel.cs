/*
 * Carries a window's open flag to and from JSON; both directions must keep the same key name.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>A window's saved state: {"is_opened": bool}.</summary>
[ComponentRecord(TypeKey)]
public sealed class WindowDataComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "WindowDataComponentSaveModel";

    public bool IsOpened { get; set; }

    /// <summary>
    /// Only the flag is restored here; where the moving part stands is worked out by the view, so
    /// no position is saved.
    /// </summary>
    protected override void LoadBody(JsonValue body) => IsOpened = body.GetBool("is_opened");

    protected override JsonValue SaveBody() => JsonValue.NewObject().Add("is_opened", IsOpened);
}
