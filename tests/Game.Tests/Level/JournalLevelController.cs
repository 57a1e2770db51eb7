using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;

namespace Driftisle.Tests.Level;

/// <summary>A level controller that writes each hook it receives into a shared journal.</summary>
public sealed class JournalLevelController : LevelLogicPreplacedController
{
    public List<string> Journal { get; set; } = new();

    /// <summary>What a tick writes; the hook name when none is set.</summary>
    public Func<string>? TickEntry { get; set; }

    public override void Init() => Journal.Add("init");

    public override void AfterRestore() => Journal.Add("after_restore");

    public override void ApplyElapsedTime(double seconds) => Journal.Add("elapsed:" + Math.Round(seconds).ToString(CultureInfo.InvariantCulture));

    public override void OnSave() => Journal.Add("save");

    public override void Tick(float deltaTime) => Journal.Add(TickEntry?.Invoke() ?? "tick");

    public override void Unload() => Journal.Add("unload");
}
