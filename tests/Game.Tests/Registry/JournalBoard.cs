using Driftisle.Platform;

namespace Driftisle.Tests.Registry;

/// <summary>A scene object that probes write what happens to them into, so entities made by the registry from
/// prefabs can report in one shared order.</summary>
internal sealed class JournalBoard : Component
{
    public const string ObjectName = "Journal board";

    public List<string> Entries { get; } = new();

    public static JournalBoard Make() => new GameObject(ObjectName).AddComponent<JournalBoard>();

    public static void Write(string entry) => GameObject.Find(ObjectName)?.GetComponent<JournalBoard>()?.Entries.Add(entry);
}
