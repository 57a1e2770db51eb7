/*
 * Picks a readable name for a log line: fixed words for no target or the player, otherwise a name
 * looked up from the target.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>How the log names what a creature reacts to.</summary>
public static class LifeFormLog
{
    public static string NameOf(ImTarget? target)
    {
        if (target == null)
        {
            return "nothing";
        }

        if (target.Player)
        {
            return "the player";
        }

        // Falls back to the object's name when no creature is above the target or it has no
        // template yet.
        return target.GetComponentInParent<BasicLifeForm>()?.Template?.LifeFormName ?? target.GameObject.Name;
    }
}
