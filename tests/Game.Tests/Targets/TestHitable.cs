using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.Platform;

namespace Driftisle.Tests.Targets;

/// <summary>A damage receiver with a settable health, and the builder of targets that carry one.</summary>
internal sealed class TestHitable : Component, IHitable
{
    public float Health { get; set; } = 10f;

    /// <summary>Every hit taken, in order.</summary>
    public List<HitMessage> Hits { get; } = new();

    /// <summary>A target object built inactive, so its target finds its hit model when it wakes.</summary>
    public static ImTarget Target(string name, System.Numerics.Vector3 position, Action<ImTarget> flags, bool withHitable = true)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Transform.Position = position;
        if (withHitable)
        {
            go.AddComponent<TestHitable>();
        }

        ImTarget target = go.AddComponent<ImTarget>();
        target.MainHitableObject = go;
        flags(target);
        go.SetActive(true);
        return target;
    }

    public void Hit(HitMessage message)
    {
        Hits.Add(message);
        Health -= message.DamageCoeff;
    }

    public HitableMaterialType GetMaterialType() => default;

    public float GetMaxHealth() => 10f;

    public float GetHealth() => Health;

    public bool NeedShowDamage() => false;

    public bool IsAlive() => Health > 0f;
}
