using Driftisle.CoreScripts.Tools.LockedData;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>
/// The loaded rounds, fire mode and upgrade level of one fire weapon stack. Items that are no fire weapon share
/// <see cref="Null"/>, which reads Single, 0, 0 and ignores every change.
/// </summary>
public sealed class FireWeaponState
{
    public const string SingleName = "Single";
    public const string BurstName = "Burst";
    public const string AutoName = "Auto";

    private readonly LockedInt level = new();
    private readonly LockedInt ammo = new();
    private FireType fireType = FireType.Single;
    private FireWeaponStateSaveModel? saveModel;

    internal FireWeaponState()
    {
        level.SetValue(0);
        ammo.SetValue(0);
    }

    /// <summary>The shared state of items that are no fire weapon.</summary>
    public static FireWeaponState Null { get; } = new();

    public bool IsNull => ReferenceEquals(this, Null);

    public FireType GetFireType() => fireType;

    // The null state answers constants: a locked value made before the run's offset is drawn would read wrong.
    public int GetLevel() => IsNull ? 0 : level.GetValue();

    public int GetAmmo() => IsNull ? 0 : ammo.GetValue();

    public void SetFireType(FireType value)
    {
        if (!IsNull)
        {
            fireType = value;
        }
    }

    public void SetLevel(int value)
    {
        if (!IsNull)
        {
            level.SetValue(value);
        }
    }

    public void SetAmmo(int value)
    {
        if (!IsNull)
        {
            ammo.SetValue(value);
        }
    }

    /// <summary>"Burst" → Burst, "Auto" → Auto, anything else (case differing, empty, none) → Single.</summary>
    public static FireType ParseFireType(string? text) => text switch
    {
        BurstName => FireType.Burst,
        AutoName => FireType.Auto,
        _ => FireType.Single,
    };

    public static string GetFireTypeName(FireType type) => type switch
    {
        FireType.Auto => AutoName,
        FireType.Burst => BurstName,
        _ => SingleName,
    };

    /// <summary>None for the null state; otherwise the cached record refreshed with fire type, level and ammo.</summary>
    public FireWeaponStateSaveModel? ToSaveModel()
    {
        if (IsNull)
        {
            return null;
        }

        saveModel ??= new FireWeaponStateSaveModel(JsonValue.NewObject());
        saveModel.FireType = GetFireTypeName(fireType);
        saveModel.Level = GetLevel();
        saveModel.Ammo = GetAmmo();
        return saveModel;
    }

    /// <summary>Takes fire type, level and ammo from the record and keeps the record for later saves.</summary>
    public void Load(FireWeaponStateSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (IsNull)
        {
            return;
        }

        saveModel = model;
        fireType = ParseFireType(model.FireType);
        level.SetValue(model.Level);
        ammo.SetValue(model.Ammo);
    }
}
