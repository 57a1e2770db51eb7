/*
 * Holds the player's name, beard and hairstyle, and moves them to and from the save record. Load
 * either copies a stored record or, given none, draws everything through Randomize.
 * CreateSaveModel writes the current values back into the record kept from Load, or into one made
 * on first use.
 */
using System.Globalization;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>The player's name, beard and hairstyle, drawn at random for a new player and kept in the player record.</summary>
public sealed class PlayerAppearanceController
{
    public const string NamePrefix = "Player";
    public const int NameNumberMin = 1200;
    public const int NameNumberMax = 9799;
    public const int StyleCount = 5;

    private readonly Random random;
    private AppearanceSaveModel? saveModel;

    public PlayerAppearanceController(Random? random = null)
    {
        this.random = random ?? Random.Shared;
    }

    public string PlayerName { get; set; } = string.Empty;

    public string BeardType { get; private set; } = string.Empty;

    public string HairstyleType { get; private set; } = string.Empty;

    /// <summary>
    /// Style numbers run from 1 to 5: the upper bound of Random.Next is exclusive, hence StyleCount
    /// + 1. The invariant culture keeps the stored text the same on every system language.
    /// </summary>
    public void Randomize()
    {
        RandomizeName();
        BeardType = "beard_" + random.Next(1, StyleCount + 1).ToString(CultureInfo.InvariantCulture);
        HairstyleType = "hairstyle_" + random.Next(1, StyleCount + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void RandomizeName() =>
        PlayerName = NamePrefix + random.Next(NameNumberMin, NameNumberMax + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>None draws a new appearance; an empty stored name gets a new one, the looks stay as stored.</summary>
    public void Load(AppearanceSaveModel? model)
    {
        if (model == null)
        {
            Randomize();
            return;
        }

        // The record is kept by reference, and CreateSaveModel later updates and returns this same
        // instance.
        saveModel = model;
        PlayerName = model.PlayerName;
        if (string.IsNullOrEmpty(PlayerName))
        {
            RandomizeName();
        }

        BeardType = model.CurrentBeardType;
        HairstyleType = model.CurrentHairstyleType;
    }

    public AppearanceSaveModel CreateSaveModel()
    {
        // Later calls reuse this instance, so a caller holding an earlier result sees its values
        // change with the next save.
        saveModel ??= AppearanceSaveModel.FromJson(null);
        saveModel.PlayerName = PlayerName;
        saveModel.CurrentBeardType = BeardType;
        saveModel.CurrentHairstyleType = HairstyleType;
        return saveModel;
    }
}
