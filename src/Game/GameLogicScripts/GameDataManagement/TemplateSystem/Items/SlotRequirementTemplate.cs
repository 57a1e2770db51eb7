using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>
/// A named slot rule of ItemHolderSlotRequirements.json: which items a slot takes, whether stacks may be dragged
/// out or dropped in, and whether a transfer is a trade to confirm.
/// </summary>
public sealed class SlotRequirementTemplate
{
    private readonly List<SlotRequirement> requirements = new();

    public SlotRequirementTemplate(JsonValue json)
    {
        Items = ItemBaseManager.GetInstance().ToItemList(json.GetStringList("item_names"));
        LocalizedOnFailureText = json.GetText("localized_on_failure_text");
        RequirementIcon = json.GetText("requirement_icon");
        LockedOnDrag = json.GetBool("locked_on_drag");
        LockedOnDrop = json.GetBool("locked_on_drop");
        ConfirmRequirement = ParseConfirmRequirement(json.GetString("confirm_type"));
        foreach (var (kind, value) in json.GetObjectDictionary("requirements"))
        {
            if (SlotRequirement.Create(kind, value) is { } requirement)
            {
                requirements.Add(requirement);
            }
            else
            {
                // Skipped rather than refusing everything; logged so a mistyped rule does not go unnoticed.
                Debug.LogError("Unknown slot requirement \"" + kind + "\" is skipped");
            }
        }
    }

    /// <summary>The items the slot view shows as accepted; the item test itself uses the requirements.</summary>
    [ItemRef]
    public IReadOnlyList<ItemBase> Items { get; }

    /// <summary>Localisation key shown when an item is refused.</summary>
    public string LocalizedOnFailureText { get; }

    /// <summary>Sprite key the empty slot shows.</summary>
    [SpriteRef]
    public string RequirementIcon { get; }

    public bool LockedOnDrag { get; }

    public bool LockedOnDrop { get; }

    public TransferConfirmRequirement ConfirmRequirement { get; }

    public IReadOnlyList<SlotRequirement> Requirements => requirements;

    /// <summary>The template registered under the name, or none after "SlotRequirementTemplate " + name + " NOT FOUND".</summary>
    public static SlotRequirementTemplate? Find(string name)
    {
        if (GameDataRegistry.SlotRequirementTemplates.TryGetValue(name, out SlotRequirementTemplate? template))
        {
            return template;
        }

        Debug.LogError("SlotRequirementTemplate " + name + " NOT FOUND");
        return null;
    }

    /// <summary>Trader for exactly "trader", otherwise None.</summary>
    public static TransferConfirmRequirement ParseConfirmRequirement(string? text) =>
        text == "trader" ? TransferConfirmRequirement.Trader : TransferConfirmRequirement.None;
}
