/*
 * Maps the test parts' type keys to constructors in ComponentSaveModelFactory, so Register must
 * run before a test loads either part by key.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.Tests.Entities;

internal static class TestSaveParts
{
    public static void Register()
    {
        ComponentSaveModelFactory.AddForTests(TestPartSaveModel.Key, static () => new TestPartSaveModel());
        ComponentSaveModelFactory.AddForTests(TestIdentifiedSaveModel.Key, static () => new TestIdentifiedSaveModel());
    }
}
