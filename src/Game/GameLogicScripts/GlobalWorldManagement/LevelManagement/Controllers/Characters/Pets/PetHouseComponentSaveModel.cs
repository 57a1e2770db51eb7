/*
 * Carries the dog's record between a pet house and the save, with the data component filling it
 * before a write and reading it on restore.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Pets;

/// <summary>A pet house's part: {"pet_save_model": the dog's record}, written whenever the house has a record.</summary>
[ComponentRecord(TypeKey)]
public sealed class PetHouseComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "PetHouseComponentSaveModel";
    public const string PetKey = "pet_save_model";

    public PetSaveModel? Pet { get; set; }

    /// <summary>
    /// A missing entry or one that is not an object gives null, which also clears an earlier
    /// record.
    /// </summary>
    protected override void LoadBody(JsonValue body) => Pet = body.Get(PetKey) is { IsObject: true } pet ? PetSaveModel.FromJson(pet) : null;

    protected override JsonValue SaveBody()
    {
        JsonValue body = JsonValue.NewObject();
        // With no record the key is left out, and LoadBody reads that absence back as null.
        if (Pet != null)
        {
            body.Add(PetKey, Pet.ToJson());
        }

        return body;
    }
}
