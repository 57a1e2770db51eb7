using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>
/// Applies a slot requirement template to a slot or inventory. A handler whose template is missing logs and
/// answers "not allowed"; slots without a rule use the shared <see cref="Default"/>, which allows everything.
/// </summary>
public class SlotRequirementHandler
{
    private readonly SlotRequirementTemplate? template;

    protected SlotRequirementHandler(SlotRequirementTemplate? template)
    {
        this.template = template;
    }

    /// <summary>The shared handler that allows everything, kept for the run.</summary>
    public static SlotRequirementHandler Default { get; } = new AcceptAllSlotRequirementHandler();

    public static SlotRequirementHandler Create(SlotRequirementTemplate? template) => new(template);

    /// <summary>True when the handler and its template exist; otherwise false after the error naming which is missing.</summary>
    public static bool HasTemplate(SlotRequirementHandler? handler)
    {
        if (handler == null)
        {
            Debug.LogError("Item Slot Requirement is null");
            return false;
        }

        if (handler.template == null)
        {
            Debug.LogError("Item Slot Requirement Template is null");
            return false;
        }

        return true;
    }

    public SlotRequirementTemplate? GetTemplate() => template;

    public virtual bool IsDropAllowed() => HasTemplate(this) && !template!.LockedOnDrop;

    public virtual bool IsDragAllowed() => HasTemplate(this) && !template!.LockedOnDrag;

    public virtual TransferConfirmRequirement GetConfirmRequirement() =>
        HasTemplate(this) ? template!.ConfirmRequirement : TransferConfirmRequirement.None;

    /// <summary>Accepted when the template has no requirement, or when any of its requirements accepts the item.</summary>
    public virtual bool AcceptsItem(ItemBase item)
    {
        if (!HasTemplate(this))
        {
            return false;
        }

        IReadOnlyList<SlotRequirement> requirements = template!.Requirements;
        if (requirements.Count == 0)
        {
            return true;
        }

        foreach (SlotRequirement requirement in requirements)
        {
            if (requirement.Accepts(item))
            {
                return true;
            }
        }

        return false;
    }
}
