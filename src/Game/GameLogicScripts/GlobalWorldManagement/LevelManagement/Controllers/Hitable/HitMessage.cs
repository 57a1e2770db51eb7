/*
 * Describes a single hit as an immutable value that is handed to a receiver's Hit method. The
 * constructor is private, so a message is built through the factory methods, which differ in how
 * much they let the caller state.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>One hit: who hit, with which item, how strongly and where.</summary>
public sealed class HitMessage
{
    private HitMessage(ImTarget? source, ItemBase? item, float damageCoeff, Vector3? hitPosition)
    {
        Source = source;
        Item = item;
        DamageCoeff = damageCoeff;
        HitPosition = hitPosition;
    }

    /// <summary>
    /// Null when the hit is given no source; the item and the position can be missing in the same
    /// way.
    /// </summary>
    public ImTarget? Source { get; }

    public ItemBase? Item { get; }

    public float DamageCoeff { get; }

    public Vector3? HitPosition { get; }

    /// <summary>
    /// Uses a coefficient of 1 and leaves the position unknown.
    /// </summary>
    public static HitMessage Create(ImTarget? source, ItemBase? item) => new(source, item, 1f, null);

    public static HitMessage CreateScaled(ImTarget? source, ItemBase? item, float damageCoeff) => new(source, item, damageCoeff, null);

    public static HitMessage CreateAt(ImTarget? source, ItemBase? item, float damageCoeff, Vector3? hitPosition = null) =>
        new(source, item, damageCoeff, hitPosition);
}
