namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>Saved records of things a newer version dropped; the restore removes them from the save data.</summary>
public static class SaveCleanupLists
{
    private static readonly string[] ObsoleteTemplates = { "wood_log_resource", "standard_chair" };
    private static readonly string[] ObsoleteUniqueIds = { "village_lootbox_3@11", "village_lootbox_3@114" };

    public static bool IsObsoleteTemplate(string? templateName) => Array.IndexOf(ObsoleteTemplates, templateName) >= 0;

    public static bool IsObsoleteUniqueId(string? uniqueId) => Array.IndexOf(ObsoleteUniqueIds, uniqueId) >= 0;
}
