/*
 * Keeps the dog's record on its way between the save part and the living pet. On restore it comes
 * out of the save part, and the logic component hands it to the dog; on save it is fetched from
 * the dog through the callback that component sets.
 */
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Pets;

/// <summary>The pet house's pet template and the dog's saved record.</summary>
public sealed class PetHouseDataComponent : EntityDataComponent
{
    private PetHouseComponentSaveModel? savePart;

    public PetTemplate? PetTemplate { get; private set; }

    public PetSaveModel? PetSaveModel { get; set; }

    /// <summary>The living dog's current record, asked for at every save.</summary>
    public Func<PetSaveModel?>? CurrentRecord { get; set; }

    public override void InitFromTemplate()
    {
        string? name = Template?.GetProperty<LevelObjectPropertiesPetHouse>()?.PetTemplateName;
        // An unknown or missing name gives null, and the logic component then spawns no dog.
        PetTemplate = name != null && GameDataRegistry.Pets.TryGetValue(name, out PetTemplate? pet) ? pet : null;
    }

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<PetHouseComponentSaveModel>();
        // A house without a part gets an empty one, so that WriteToSaveModel has a place to write
        // to.
        if (savePart == null)
        {
            savePart = new PetHouseComponentSaveModel();
            Entity.SetSavePart(savePart);
        }

        PetSaveModel = savePart.Pet;
    }

    public override void WriteToSaveModel()
    {
        // No callback or a null answer keeps the last record, so a house whose dog is gone still
        // saves its state.
        if (CurrentRecord?.Invoke() is { } record)
        {
            PetSaveModel = record;
        }

        if (savePart != null)
        {
            savePart.Pet = PetSaveModel;
        }
    }
}
