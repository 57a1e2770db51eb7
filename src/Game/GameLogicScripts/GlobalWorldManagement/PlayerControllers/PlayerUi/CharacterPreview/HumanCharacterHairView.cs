using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CharacterPreview;

/// <summary>One beard or hairstyle model, matched by the appearance's type name.</summary>
public sealed class HumanCharacterHairView : Component
{
    public HairType HairType { get; set; }

    public string HairName { get; set; } = string.Empty;
}
