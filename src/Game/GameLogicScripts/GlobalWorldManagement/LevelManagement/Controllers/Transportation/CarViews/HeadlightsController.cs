using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The car's headlights: the light and the lit lamp geometry, on or off together.</summary>
public sealed class HeadlightsController : Component
{
    public Light? Headlight { get; set; }

    public GameObject? HeadlightGo { get; set; }

    public bool IsOn { get; private set; }

    public void TurnOn() => Set(true);

    public void TurnOff() => Set(false);

    private void Set(bool on)
    {
        IsOn = on;
        Headlight?.GameObject.SetActive(on);
        HeadlightGo?.SetActive(on);
    }
}
