/*
 * Counts and logs hits without ever losing health: the health values are constant and IsAlive
 * stays true, so a hit changes only Hits and LastHit.
 */
using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;

/// <summary>A board to shoot at: takes every hit, never breaks, and notes each hit in the log.</summary>
public sealed class PracticeTarget : Component, IHitable
{
    public int Hits { get; private set; }

    public HitMessage? LastHit { get; private set; }

    public void Hit(HitMessage message)
    {
        // Checked before the count, so a null message leaves Hits and LastHit as they were.
        ArgumentNullException.ThrowIfNull(message);
        Hits++;
        LastHit = message;
        // The damage share is written with at most two decimals and a point in any locale, so
        // 0.816 appears as 0.82.
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "{0} hit by {1} ({2:0.##})", Name, message.Item?.GetName() ?? "nothing", message.DamageCoeff));
    }

    public HitableMaterialType GetMaterialType() => HitableMaterialType.Wood;

    public float GetMaxHealth() => 1f;

    public float GetHealth() => 1f;

    public bool NeedShowDamage() => false;

    public bool IsAlive() => true;
}
