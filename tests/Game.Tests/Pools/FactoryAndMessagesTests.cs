/*
 * Covers two lookups that need no loaded game: the factories that map enum values to template or
 * type keys, and the typed bus messages. The factories are fetched twice to show that they are
 * shared. The messages are built directly and never posted; the test looks at their fields alone.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations;

namespace Driftisle.Tests.Pools;

public sealed class FactoryAndMessagesTests
{
    [Fact]
    public void The_factories_are_made_once_and_filled_on_first_use()
    {
        ResourceProducerTemplateTable producers = FactoryManager.GetResourceProducerFactory();
        LifeFormTypeRegistry lifeForms = FactoryManager.GetLifeFormFactory();

        Assert.Same(producers, FactoryManager.GetResourceProducerFactory());
        Assert.Same(lifeForms, FactoryManager.GetLifeFormFactory());
        // None has no template key among the producers and gives null, whereas the life forms
        // below do have a key for it, "None".
        Assert.Equal(("stone_producer", "bush_berry_red", null), (producers.GetTemplateKey(ResourceProducerType.Stone), producers.GetTemplateKey(ResourceProducerType.BushBerryRed), producers.GetTemplateKey(ResourceProducerType.None)));
        Assert.Equal(("humanoid_enemy_1", "None"), (lifeForms.GetTypeKey(BasicLifeFormType.HumanoidEnemy1), lifeForms.GetTypeKey(BasicLifeFormType.None)));
        // The lookup by key is case-sensitive, and a key it does not know gives None instead of
        // failing.
        Assert.Equal((BasicLifeFormType.Wolf, BasicLifeFormType.None), (lifeForms.GetTypeByKey("wolf"), lifeForms.GetTypeByKey("Wolf")));
    }

    [Fact]
    public void Typed_messages_carry_their_topic_and_fields_and_leave_name_and_payload_unset()
    {
        var modifier = new LocationModifier(LocationModifierType.Forest, true);
        EventBusMessage[] messages =
        {
            new ResourceMiningMessage(ItemBaseNull.Instance, 3),
            new RatingUpdateMessage("best_miner", 3),
            new PlayerExperienceUpdateMessage(0.25f),
            new PlayerLevelUpdateMessage(4),
            new EnvironmentChangedMessage(new Vector3(1, 2, 3)),
            new ZoneStateUpdateMessage(true, modifier),
        };
        var deactivation = new ZoneStateUpdateMessage(false, modifier);

        // The topics are listed in the same order as the messages above, so a new message needs
        // its topic at the same position.
        Assert.Equal(
            new[] { Topic.OnResourceMining, Topic.RatingUpdate, Topic.PlayerExperienceUpdate, Topic.PlayerLevelUpdate, Topic.EnvironmentChanged, Topic.ZoneStateUpdate },
            messages.Select(m => m.Topic));
        // Subscribers have to match on the message type and read its own fields, since the general
        // name and payload are null.
        Assert.All(messages, m => Assert.True(m.Name == null && m.Payload == null));
        Assert.Equal((false, modifier), (deactivation.Active, deactivation.Modifier));
    }
}
