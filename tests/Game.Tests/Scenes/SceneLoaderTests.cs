/*
 * Checks how a finished scene load is reported, by booting the game on a temporary content copy,
 * subscribing a recorder to the SceneLoading topic and running frames until each load ends. The
 * recorder is attached after the main menu is active, so the loads of the boot itself stay out of
 * the single message expected.
 */
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

namespace Driftisle.Tests.Scenes;

public sealed class SceneLoaderTests
{
    [Fact]
    public void A_listed_scene_is_announced_with_its_record_and_an_unlisted_one_is_reported()
    {
        string content = ContentCopy.Make();
        // This scene has a file but no entry in the scene list, so it can be loaded while no
        // record exists to announce it.
        File.WriteAllText(Path.Combine(content, "Scenes", "Unlisted.json"), """{ "objects": [ { "name": "Thing" } ] }""");
        File.WriteAllText(Path.Combine(content, "Scenes", "RealtimeTravelScene.json"), """{ "objects": [] }""");
        try
        {
            using var boot = GameBoot.Start(contentRoot: content);
            boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "the main menu");
            var seen = new Recorder();
            EventBus.GetInstance().Subscribe(Topic.SceneLoading, seen);
            SceneLoader loader = GameManager.Instance!.SceneLoader!;

            loader.LoadScene("RealtimeTravelScene");
            // Loading spans frames: the operation is still open right after the call, so the
            // messages can be judged only once the boot has run on.
            Assert.False(loader.CurrentOperation!.IsDone);
            boot.RunUntil(() => loader.CurrentOperation.IsDone, "loading the travel scene", 10);
            var message = Assert.Single(seen.Messages);
            Assert.Equal("OnSceneLoaded", message.Name);
            var record = Assert.IsType<SceneTypeRecord>(message.Payload);
            Assert.Equal("RealtimeTravelScene", record.SceneName);
            Assert.Equal(GameSceneType.GameLevel, record.SceneType);

            loader.LoadScene("Unlisted");
            boot.RunUntil(() => loader.CurrentOperation.IsDone, "loading the unlisted scene", 10);
            Assert.Equal("Unlisted", boot.Engine.Scenes.ActiveScene.Name);
            // Still the one message of the travel scene; the unlisted scene became active without
            // publishing a second.
            Assert.Single(seen.Messages);
            Assert.Contains("ModelsData does not contain scene data of scene name: Unlisted", boot.Errors);
        }
        finally
        {
            Directory.Delete(content, true);
        }
    }

    private sealed class Recorder : IEventBusSubscriber
    {
        public List<EventBusMessage> Messages { get; } = new();

        public void OnMessage(EventBusMessage message) => Messages.Add(message);
    }
}
