using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement;

/// <summary>One collected log line for the in-game error view.</summary>
public sealed record LogEntry(LogType LogType, string Message, string StackTrace);
