using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

/// <summary>What is left of each loot box's yield in percent; an unseen id counts as full (100) and refills 100 per hour.</summary>
public sealed class LootAmountPool
{
    public const float Full = 100f;
    private const float PerSecond = Full / 3600f;

    private readonly Dictionary<string, float> amounts = new(StringComparer.Ordinal);

    // Regeneration runs every frame; the ids are copied here so that it writes the table without allocating.
    private readonly List<string> ids = new();

    /// <summary>The live table, as the save writes it.</summary>
    public IReadOnlyDictionary<string, float> Amounts => amounts;

    /// <summary>An id seen for the first time is stored at 100.</summary>
    public float GetAmount(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!amounts.TryGetValue(id, out float amount))
        {
            amount = Full;
            amounts[id] = amount;
        }

        return amount;
    }

    /// <summary>Never below 0; a negative amount spends nothing.</summary>
    public void Spend(string id, float amount)
    {
        float left = GetAmount(id) - Math.Max(0f, amount);
        amounts[id] = Math.Max(0f, left);
    }

    public void Regenerate(double seconds)
    {
        if (!(seconds > 0d))
        {
            return;
        }

        float gain = (float)(seconds * PerSecond);
        ids.Clear();
        ids.AddRange(amounts.Keys);
        for (int i = 0; i < ids.Count; i++)
        {
            string id = ids[i];
            float amount = amounts[id];
            if (amount < Full)
            {
                amounts[id] = Math.Min(Full, amount + gain);
            }
        }
    }

    /// <summary>A copy of the record's table; out-of-range values are brought into 0..100.</summary>
    public void Load(PlayerSaveModel? record)
    {
        amounts.Clear();
        if (record == null)
        {
            return;
        }

        foreach (var (id, amount) in record.ReadLootAmounts())
        {
            amounts[id] = float.IsNaN(amount) ? Full : Math.Clamp(amount, 0f, Full);
        }
    }
}
