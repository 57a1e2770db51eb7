namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>The order in which the registry walks the restore layers of its pending entities.</summary>
public static class LogicRestoreLayers
{
    /// <summary>Default, LevelOfDetails … LocationRenewal, then PreDefault: ascending as unsigned values.</summary>
    public static IReadOnlyList<LogicRestoreOrder> InRestoreOrder { get; } =
        Enum.GetValues<LogicRestoreOrder>().OrderBy(layer => unchecked((uint)layer)).ToArray();
}
