using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

/// <summary>
/// A first-person hands object under the hands camera: drives its own animator by named triggers and offers the
/// anchor under which the item controllers create the in-hand model. Holds no game rules.
/// </summary>
public abstract class BaseHandsController : Component
{
    private readonly List<string> triggerNames = new();

    /// <summary>The anchor of the in-hand model, set up on the view.</summary>
    public GameObject? WeaponPlacer { get; set; }

    /// <summary>The in-hand model of the current item, made by its controller.</summary>
    public GameObject? WeaponObject { get; set; }

    public Vector3 InitialLocalPosition { get; private set; }

    public Vector3 InitialLocalEulerAngles { get; private set; }

    public Animator? Animator { get; private set; }

    public IReadOnlyList<string> TriggerNames => triggerNames;

    public void Init()
    {
        InitialLocalPosition = Transform.LocalPosition;
        InitialLocalEulerAngles = Transform.LocalEulerAngles;
        Animator = GetComponent<Animator>();
        triggerNames.Clear();
        RegisterTriggers();
    }

    /// <summary>At most one of the view's triggers is pending afterwards; a name the view does not know changes nothing.</summary>
    public void SetTrigger(string name)
    {
        if (Animator == null)
        {
            Init();
            if (Animator == null)
            {
                return;
            }
        }

        if (!triggerNames.Contains(name))
        {
            return;
        }

        foreach (string trigger in triggerNames)
        {
            Animator.ResetTrigger(trigger);
        }

        Animator.SetTrigger(name);
    }

    public void DestroyWeaponObject()
    {
        if (WeaponObject != null)
        {
            GameObject.Destroy(WeaponObject);
            WeaponObject = null;
        }
    }

    protected virtual void RegisterTriggers()
    {
    }

    protected void AddTriggerName(string name)
    {
        if (!string.IsNullOrEmpty(name) && !triggerNames.Contains(name))
        {
            triggerNames.Add(name);
        }
    }
}
