using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.Tests.Navigation;

/// <summary>
/// A creature-sized mover set up the way creatures set theirs up: 1.2 m tall, stop distance 2.5 m, stopped,
/// speed 1. It records what its mover announces and where it has been.
/// </summary>
internal sealed class TestCreature
{
    public TestCreature(Vector3 feet)
    {
        var body = new GameObject("TestCreature");
        body.Transform.Position = feet + new Vector3(0f, 0.05f, 0f);
        CharacterController controller = body.AddComponent<CharacterController>();
        controller.Height = 1.2f;
        controller.Radius = 0.4f;
        controller.Center = new Vector3(0f, 0.6f, 0f);
        NavMeshAgent agent = body.AddComponent<NavMeshAgent>();
        agent.AgentTypeID = 1;
        var sensorObject = new GameObject("Water");
        sensorObject.Transform.SetParent(body.Transform, false);
        Sensor = sensorObject.AddComponent<WaterSensor>();
        Mover = body.AddComponent<CharacterAndNavMeshAgent>();
        Mover.CharacterController = controller;
        Mover.NavMeshAgent = agent;
        Mover.WaterSensor = Sensor;
        Mover.Setup();
        Mover.StopDistanceSqr = 6.25f;
        Mover.SetStopped(true);
        Mover.OnTargetReached += gaveUp => Reached.Add(gaveUp);
        Mover.OnMovingStateChanged += state => States.Add(state);
        Mover.SetSpeed(1f);
    }

    public CharacterAndNavMeshAgent Mover { get; }

    public WaterSensor Sensor { get; }

    public NavMeshAgent Agent => Mover.NavMeshAgent!;

    public Vector3 Position => Mover.GetTransform().Position;

    /// <summary>Every <see cref="CharacterAndNavMeshAgent.OnTargetReached"/> in order (true: gave up).</summary>
    public List<bool> Reached { get; } = new();

    public List<string> States { get; } = new();

    public List<Vector3> Track { get; } = new();

    public bool WasInAgentMode { get; private set; }

    /// <summary>Ticks the game and then the mover, as a creature's own tick would, until it reports or time is up.</summary>
    public int Run(GameBoot boot, float seconds, bool untilReported = true)
    {
        int frames = 0;
        int reports = Reached.Count;
        for (float t = 0f; t < seconds; t += boot.Engine.Time.DeltaTime)
        {
            boot.Tick();
            Mover.Tick(boot.Engine.Time.DeltaTime);
            frames++;
            Track.Add(Position);
            WasInAgentMode |= Mover.IsAgentMode;
            if (untilReported && Reached.Count > reports)
            {
                break;
            }
        }

        return frames;
    }

    /// <summary>Resumes and heads for the point, as a behaviour would.</summary>
    public void GoTo(Vector3 point)
    {
        Mover.SetStopped(false);
        Mover.SetDestination(point, true);
    }
}
