namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;

/// <summary>Common base of named templates. Construction leaves the name unset; some templates keep their name elsewhere.</summary>
public abstract class TemplateBase
{
    public string? TemplateName { get; set; }
}
