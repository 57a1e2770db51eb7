/*
 * Tells beards from hairstyles, with None as the default value.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CharacterPreview;

public enum HairType
{
    None = 0,
    Beard = 1,
    Hairstyle = 2,
}
