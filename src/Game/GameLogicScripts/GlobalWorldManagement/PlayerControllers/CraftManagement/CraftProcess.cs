namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;

/// <summary>The running hand craft: the item, the amount fixed at the start, the time gone and the skip price.</summary>
public sealed class CraftProcess
{
    public const float SkipPriceFactor = 0.25f;

    public CraftProcess(CraftableItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Item = item;
        Amount = item.Amount;
        Total = item.Properties.CraftTime * Amount;
        SkipPrice = item.Item.CommonProperties.ShopPrice.GetValue() * Amount * SkipPriceFactor;
    }

    public CraftableItem Item { get; }

    public int Amount { get; }

    public float Elapsed { get; set; }

    public float Total { get; }

    public float SkipPrice { get; }

    /// <summary>A craft that takes no time (or a negative time in the data) counts as done, never as a NaN.</summary>
    public float GetProgress() => Total > 0f ? Elapsed / Total : 1f;

    public bool IsDone => GetProgress() >= 1f;

    public float GetRemainingSeconds() => Math.Max(0f, Total - Elapsed);

    public int GetSkipPrice() => (int)Math.Ceiling(SkipPrice * (1f - Math.Min(1f, GetProgress())));

    public CraftProcessSaveModel CreateSaveModel(DateTime localNow) =>
        new(Item.Name, Amount, Math.Clamp(GetProgress(), 0f, 1f), localNow.ToBinary());

    /// <summary>The saved share of the total plus the seconds since the save.</summary>
    public void RestoreProgress(CraftProcessSaveModel model, DateTime localNow)
    {
        ArgumentNullException.ThrowIfNull(model);
        float progress = float.IsFinite(model.TotalProgress) ? model.TotalProgress : 0f;
        DateTime saved = model.SaveTime(localNow);
        double offline = Math.Max(0d, (localNow - saved).TotalSeconds);
        Elapsed = (float)((Total > 0f ? Total * progress : 0f) + offline);
    }
}
