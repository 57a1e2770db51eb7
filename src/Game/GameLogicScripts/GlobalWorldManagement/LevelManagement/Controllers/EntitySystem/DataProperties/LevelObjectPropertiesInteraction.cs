/*
 * Reads how a player interacts with an entity: the time, looping, pose, tools and the hint shown
 * on failure. The constructor copies the fields from the section and sends only the interaction
 * type through a parser, the static ParseInteractionType.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"interaction_properties": how long and how the player interacts with the entity, and with what tools.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesInteraction : LevelObjectProperties
{
    public const string Key = "interaction_properties";

    public LevelObjectPropertiesInteraction(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        BaseInteractionTime = section.GetFloat("base_interaction_time");
        LoopInteraction = section.GetBool("loop_interaction");
        // Read without a fallback because the parser accepts null: a missing type becomes
        // Standing, and so does "mining" in lower case.
        InteractionType = ParseInteractionType(section.GetString("interaction_type"));
        ToolsRequirement = section.GetStringList("tools_requirement");
        InteractionFailHint = section.GetString("interaction_fail_hint", string.Empty);
    }

    public float BaseInteractionTime { get; }

    public bool LoopInteraction { get; }

    public InteractionType InteractionType { get; }

    /// <summary>
    /// Null in an undefined record, and elements may be null, so test both before matching tools.
    /// </summary>
    public IReadOnlyList<string?>? ToolsRequirement { get; }

    public string? InteractionFailHint { get; }

    /// <summary>The capitalised names, exactly; any other text is Standing.</summary>
    public static InteractionType ParseInteractionType(string? text) => text switch
    {
        "Sitting" => InteractionType.Sitting,
        "TreeCutting" => InteractionType.TreeCutting,
        "Mining" => InteractionType.Mining,
        _ => InteractionType.Standing,
    };
}
