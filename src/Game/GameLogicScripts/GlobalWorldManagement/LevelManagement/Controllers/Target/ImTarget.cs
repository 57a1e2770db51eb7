using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;

/// <summary>A targetable marker: creatures, humanoids and the player; the active ones are listed for aim and danger checks.</summary>
public sealed class ImTarget : Component
{
    private static readonly List<ImTarget> Active = new();

    public bool Animal { get; set; }

    public bool PredatorAnimal { get; set; }

    public bool Humanoid { get; set; }

    public bool EnemyHumanoid { get; set; }

    public bool Player { get; set; }

    /// <summary>The object that carries the hitable; its transform is the aim point.</summary>
    public GameObject? MainHitableObject { get; set; }

    public static IReadOnlyList<ImTarget> ActiveTargets => Active;

    public Transform AimTransform => MainHitableObject?.Transform ?? Transform;

    /// <summary>Enabled and alive by its hitable (a target without one counts as alive).</summary>
    public bool IsTargetable()
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        IHitable? hitable = (MainHitableObject ?? GameObject).GetComponent<IHitable>();
        return hitable == null || hitable.IsAlive();
    }

    public bool IsHostile() => IsTargetable() && (PredatorAnimal || EnemyHumanoid);

    internal static void ResetForTests() => Active.Clear();

    protected override void OnEnable()
    {
        if (!Active.Contains(this))
        {
            Active.Add(this);
        }

        LevelManager.Instance?.PlayerView?.TargetsComponent?.RegisterTarget(this);
    }

    protected override void OnDisable()
    {
        Active.Remove(this);
        LevelManager.Instance?.PlayerView?.TargetsComponent?.UnregisterTarget(this);
    }
}
