using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;

/// <summary>An item stack lying in the world as a pooled physics object; it keeps its distance to the player and
/// offers itself to the player's pick-up tracker when close.</summary>
public sealed class WorldItem : Component, IPoolable, IAimHintSource, IInteractable
{
    public const float DistanceCheckInterval = 1f;
    public const float NearSqrDistance = 20f;

    private ItemHolder holder = ItemHolderNull.Instance;
    private Transform? cachedTransform;
    private float countdown;

    public string ItemName { get; private set; } = string.Empty;

    public float SqrDistToPlayer { get; private set; } = float.MaxValue;

    public PlayerViewController? Player { get; private set; }

    public Rigidbody? Body { get; private set; }

    public Collider? ItemCollider { get; private set; }

    /// <summary>Where the grab tool's release puts the object back; none is the scene root.</summary>
    public Transform? RestoreParent { get; set; }

    public bool IsGrabbed { get; set; }

    public bool IsBound { get; private set; }

    public ItemHolder GetItemHolder() => holder;

    public Transform GetTransform() => cachedTransform ??= Transform;

    public Rigidbody? GetRigidbody() => Body;

    public void Bind(ItemHolder itemHolder)
    {
        ArgumentNullException.ThrowIfNull(itemHolder);
        Player = LevelManager.Instance?.PlayerView;
        countdown = DistanceCheckInterval;
        cachedTransform = Transform;
        Body = GetComponent<Rigidbody>();
        ItemCollider = GetComponent<Collider>() ?? GetComponentInChildren<Collider>();
        holder = itemHolder;
        ItemName = itemHolder.GetItem().GetName();
        IsBound = true;
    }

    public void UpdatePlayerDistance()
    {
        countdown = DistanceCheckInterval;
        if (!GameObject.ActiveInHierarchy || Player == null || Player.IsDestroyed)
        {
            return;
        }

        SqrDistToPlayer = Vector3.DistanceSquared(Player.Transform.Position, GetTransform().Position);
        if (SqrDistToPlayer < NearSqrDistance)
        {
            Player.WorldInteractionComponent?.Tracker.OnWorldItemEntered(this);
        }
    }

    public void Interact(PlayerViewController player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.WorldInteractionComponent?.Tracker.OnWorldItemLeft(this);
    }

    /// <summary>After the grab tool let go: back under its parent, falling freely again.</summary>
    public void Release()
    {
        GetTransform().SetParent(RestoreParent, true);
        if (Body != null)
        {
            Body.IsKinematic = false;
        }

        if (ItemCollider != null)
        {
            ItemCollider.Enabled = true;
        }

        IsGrabbed = false;
    }

    public void Recycle() =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.WorldItemEvents, WorldItemsSpawnLogicComponent.RECYCLE_WORLD_ITEM_MESSAGE_NAME, this));

    public string GetAimHint()
    {
        if (IsGrabbed || holder.IsNull || holder.GetItem().IsNull)
        {
            return string.Empty;
        }

        return Localization.Get(holder.GetItem().CommonProperties.LocalizedName);
    }

    public void OnPushedToPool()
    {
        holder = ItemHolderNull.Instance;
        IsBound = false;
    }

    public void OnPoppedFromPool()
    {
    }

    public Transform GetPoolTransform() => GetTransform();

    protected override void Update()
    {
        if (!IsBound || Player == null)
        {
            return;
        }

        countdown -= Time.DeltaTime;
        if (countdown <= 0f)
        {
            UpdatePlayerDistance();
        }
    }
}
