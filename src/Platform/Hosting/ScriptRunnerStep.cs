using System.Numerics;

namespace Driftisle.Platform;

/// <summary>One line of an input script: what to do, at which widget path or key, for how long or how far.</summary>
public sealed record ScriptRunnerStep(int Line, string Text, ScriptRunnerStepKind Kind, string Argument = "", float Seconds = 0f, Vector2 Delta = default);
