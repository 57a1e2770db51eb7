/*
 * Starts the whole game so that the real pet table and assets are loaded, makes the dog from its
 * prefab and checks whom it attacks and with what.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Pets;
using Driftisle.Platform;

namespace Driftisle.Tests.Home;

/// <summary>The dog the pet house makes from its asset guards the player: it can attack, with its own finder.</summary>
public sealed class DogAssetTests
{
    [Fact]
    public void The_dog_asset_attacks_predators_and_rebels_nearby_with_its_bite()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        PetTemplate template = GameDataRegistry.Pets["dog"];
        DogPet dog = AssetResourcesManager.InstantiateObject(template.Prefab, null, true)!.GetComponent<DogPet>()!;
        // The dog is given its template before anything is read from it.
        dog.Init(template);

        Assert.True(dog.CanAttack);
        LifeFormTargetFinder finder = Assert.IsType<LifeFormTargetFinder>(dog.GetTargetFinder());
        // The finder must sit on the dog itself, so that the search belongs to this dog.
        Assert.Same(dog.GameObject, finder.GameObject);
        Assert.True(finder.FindPredatorAnimals && finder.FindEnemyHumanoids);
        // Ordinary animals and the player must stay off the target list, or the pet would turn on
        // its owner.
        Assert.False(finder.FindAnimals || finder.FindPlayer);
        Assert.Equal("dog_bite", dog.AttackItem!.GetName());
        Assert.Empty(boot.Errors);
    }
}
