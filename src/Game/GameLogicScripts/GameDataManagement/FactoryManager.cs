using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameDataManagement;

/// <summary>Holds two lookup tables of other systems, each made and filled on first use and kept for the run.</summary>
public sealed class FactoryManager : Component
{
    public static ResourceProducerTemplateTable GetResourceProducerFactory() => ServiceTable.Current.GetOrAdd(static () =>
    {
        var table = new ResourceProducerTemplateTable();
        table.Build();
        return table;
    });

    public static LifeFormTypeRegistry GetLifeFormFactory() => ServiceTable.Current.GetOrAdd(static () =>
    {
        var registry = new LifeFormTypeRegistry();
        registry.Initialize();
        return registry;
    });
}
