using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.RebelBase;

/// <summary>The camp's fire: its light burns while the garrison is out.</summary>
public sealed class RebelBaseCampfire : Component
{
    public GameObject? CampfireLight { get; set; }

    public bool IsLit => CampfireLight?.ActiveSelf == true;

    public void SetLit(bool lit) => CampfireLight?.SetActive(lit);
}
