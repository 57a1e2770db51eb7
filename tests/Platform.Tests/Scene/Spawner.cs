/*
 * Lets a test choose the part of a frame in which a new object appears. The frame callbacks and a
 * routine started in Awake all call SpawnIn, which acts on the chosen phase and only once.
 */
using System.Collections;
using Driftisle.Platform;

namespace Driftisle.Tests.Scene;

/// <summary>Adds a <see cref="Probe"/> on a new object "spawned" from one phase of its first frame.</summary>
public sealed class Spawner : Component
{
    public enum When
    {
        Update,
        LateUpdate,
        FixedUpdate,
        Routine,
    }

    public When Phase { get; set; }

    internal Probe? Spawned { get; private set; }

    protected internal override void Awake() => StartRoutine(SpawnNextFrame());

    protected internal override void Update() => SpawnIn(When.Update);

    protected internal override void LateUpdate() => SpawnIn(When.LateUpdate);

    protected internal override void FixedUpdate() => SpawnIn(When.FixedUpdate);

    private IEnumerator SpawnNextFrame()
    {
        // The first step runs inside Awake, before a caller can set Phase, so the check is put off
        // to the next frame.
        yield return null;
        SpawnIn(When.Routine);
    }

    private void SpawnIn(When phase)
    {
        if (phase == Phase && Spawned == null)
        {
            Spawned = new GameObject("spawned").AddComponent<Probe>();
        }
    }
}
