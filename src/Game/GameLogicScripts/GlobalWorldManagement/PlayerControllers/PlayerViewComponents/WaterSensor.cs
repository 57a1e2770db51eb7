using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>A small trigger on the player's body that water volumes switch on contact.</summary>
public sealed class WaterSensor : Component
{
    private IWaterSensorListener? listener;

    public bool IsInWater { get; private set; }

    /// <summary>Stores the flag and tells the listener, if any.</summary>
    public void SetInWater(bool inWater)
    {
        IsInWater = inWater;
        listener?.OnSensorChanged(this);
    }

    public void SetListener(IWaterSensorListener? value) => listener = value;

    public IWaterSensorListener? GetListener() => listener;

    protected override void OnDestroy() => listener = null;
}
