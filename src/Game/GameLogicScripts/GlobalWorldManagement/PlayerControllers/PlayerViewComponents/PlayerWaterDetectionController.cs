using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>Combines the feet, chest and head sensors into one water state and posts every change.</summary>
public sealed class PlayerWaterDetectionController : Component, IWaterSensorListener
{
    public const string MESSAGE_NAME = "PlayerWaterStateUpdate";

    private bool posting;

    public WaterSensor? FeetSensor { get; set; }

    public WaterSensor? ChestSensor { get; set; }

    public WaterSensor? HeadSensor { get; set; }

    public PlayerInWaterState State { get; private set; } = PlayerInWaterState.Ground;

    /// <summary>Becomes the sensors' listener and posts the real state once, so every listener starts from it.</summary>
    public void Init()
    {
        FeetSensor?.SetListener(this);
        ChestSensor?.SetListener(this);
        HeadSensor?.SetListener(this);
        State = ComputeState();
        posting = true;
        Post();
    }

    /// <summary>The head decides first, so a dive through a thin volume still reads under water.</summary>
    public PlayerInWaterState ComputeState()
    {
        if (HeadSensor?.IsInWater == true)
        {
            return PlayerInWaterState.UnderWater;
        }

        if (ChestSensor?.IsInWater == true)
        {
            return PlayerInWaterState.Swimming;
        }

        return FeetSensor?.IsInWater == true ? PlayerInWaterState.InWater : PlayerInWaterState.Ground;
    }

    public void OnSensorChanged(WaterSensor sensor)
    {
        PlayerInWaterState state = ComputeState();
        if (state == State)
        {
            return;
        }

        State = state;
        if (posting)
        {
            Post();
        }
    }

    /// <summary>Posted even when unchanged; kept until the next sensor change.</summary>
    public void ForceState(PlayerInWaterState state)
    {
        State = state;
        Post();
    }

    private void Post() => EventBus.GetInstance().Post(new EventBusMessage(Topic.PlayerWaterStateUpdate, MESSAGE_NAME, State));
}
