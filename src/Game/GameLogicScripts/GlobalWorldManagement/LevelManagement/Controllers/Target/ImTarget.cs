using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;

/// <summary>
/// Something that can be targeted, with its kind flags. Every enabled target is listed in
/// <see cref="ActiveTargets"/>, which the target finders walk instead of searching the scene.
/// </summary>
public sealed class ImTarget : Component
{
    private IHitable? hitModel;
    private Transform? targetTransform;

    /// <summary>The object that carries the target's damage receiver.</summary>
    public GameObject? MainHitableObject { get; set; }

    /// <summary>Height above the target's transform of the point others look at.</summary>
    public float VerticalOffset { get; set; }

    public bool Animal { get; set; }

    public bool PredatorAnimal { get; set; }

    public bool Humanoid { get; set; }

    public bool EnemyHumanoid { get; set; }

    public bool Player { get; set; }

    /// <summary>The enabled targets in the order they were enabled, each once; shared by the whole run.</summary>
    public static IReadOnlyList<ImTarget> ActiveTargets => Active.Targets;

    /// <summary>Alive by its hit model and enabled; a target without a hit model counts as alive.</summary>
    public bool IsTargetable() => IsActiveAndEnabled && (hitModel == null || hitModel.IsAlive());

    public bool IsHostile() => IsTargetable() && (PredatorAnimal || EnemyHumanoid);

    public IHitable? GetHitable() => hitModel;

    public void SetHitable(IHitable? value) => hitModel = value;

    /// <summary>The transform of <see cref="MainHitableObject"/> (the target's own one when that is missing).</summary>
    public Transform GetTargetTransform() => targetTransform ?? Transform;

    public void SetTargetTransform(Transform? value) => targetTransform = value;

    protected override void Awake()
    {
        targetTransform = MainHitableObject?.Transform;
        hitModel = MainHitableObject?.GetComponent<IHitable>();
        if (hitModel == null)
        {
            Debug.LogError("Hitable is null on " + Name);
        }
    }

    protected override void OnEnable()
    {
        List<ImTarget> list = Active.Targets;
        if (list.Contains(this))
        {
            return;
        }

        list.Add(this);
        LevelManager.Instance?.PlayerView?.TargetsComponent?.RegisterTarget(this);
    }

    protected override void OnDisable()
    {
        if (ServiceTable.Current.Get<ActiveList>()?.Targets.Remove(this) == true)
        {
            LevelManager.Instance?.PlayerView?.TargetsComponent?.UnregisterTarget(this);
        }
    }

    private static ActiveList Active => ServiceTable.Current.GetOrAdd<ActiveList>();

    // The running game's active targets.
    private sealed class ActiveList
    {
        public List<ImTarget> Targets { get; } = new();
    }
}
