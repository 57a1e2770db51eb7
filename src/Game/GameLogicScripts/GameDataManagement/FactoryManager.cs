using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameDataManagement;

/// <summary>Holds two lookup tables of other systems, each made and filled on first use and kept for the run.</summary>
public sealed class FactoryManager : Component
{
    private static ResourceProducerTemplateTable? resourceProducerFactory;
    private static LifeFormTypeRegistry? lifeFormFactory;

    public static ResourceProducerTemplateTable GetResourceProducerFactory()
    {
        if (resourceProducerFactory == null)
        {
            resourceProducerFactory = new ResourceProducerTemplateTable();
            resourceProducerFactory.Build();
        }

        return resourceProducerFactory;
    }

    public static LifeFormTypeRegistry GetLifeFormFactory()
    {
        if (lifeFormFactory == null)
        {
            lifeFormFactory = new LifeFormTypeRegistry();
            lifeFormFactory.Initialize();
        }

        return lifeFormFactory;
    }

    internal static void ResetForTests()
    {
        resourceProducerFactory = null;
        lifeFormFactory = null;
    }
}
