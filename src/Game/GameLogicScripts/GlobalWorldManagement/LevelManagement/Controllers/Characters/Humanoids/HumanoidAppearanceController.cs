/*
 * Init collects the child parts, switches them off and loads the outfit table; Randomize then
 * draws one outfit and shows the parts whose PartName it lists. Init has to run first, because
 * until then the outfit list is empty and Randomize returns without drawing. The part list is a
 * snapshot, so a part attached later is left alone until Init runs again.
 */
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>Dresses a humanoid in one of ten outfits, a new one on every respawn.</summary>
public sealed class HumanoidAppearanceController : Component
{
    private static readonly string[][] OutfitTable =
    [
        ["armored_girder_lvl_1", "barking", "beard", "glasses"],
        ["armored_girder_lvl_2", "beret", "kneeling"],
        ["armored_girder_lvl_3", "front_bandana", "glasses", "iroquois"],
        ["vest", "cowl", "kneeling", "barking", "hockey_mask"],
        ["vest", "cap", "kneeling", "barking", "hockey_mask"],
        ["armored_girder_lvl_2", "hockey_mask", "kneeling"],
        ["ski_goggles", "iroquois", "vest"],
        ["armored_girder_lvl_1", "barking", "beard", "cap"],
        ["barking", "cowl", "glasses", "kneeling"],
        ["armored_girder_lvl_1", "barking", "cowl", "ski_goggles", "kneeling"],
    ];

    private readonly List<AppearancePart> parts = new();
    private readonly List<string[]> outfits = new();

    public IReadOnlyList<AppearancePart> Parts => parts;

    public IReadOnlyList<IReadOnlyList<string>> Outfits => outfits;

    /// <summary>The outfit shown last; -1 before the first.</summary>
    public int CurrentOutfit { get; private set; } = -1;

    public void Init()
    {
        parts.Clear();
        parts.AddRange(GetComponentsInChildren<AppearancePart>(true));
        foreach (AppearancePart part in parts)
        {
            part.GameObject.SetActive(false);
        }

        outfits.Clear();
        outfits.AddRange(OutfitTable);
    }

    public void Randomize(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (outfits.Count == 0)
        {
            return;
        }

        // Next excludes its bound, so ten outfits give 0 to 9. The draw ignores the previous
        // value, and the same outfit may come up twice in a row.
        CurrentOutfit = random.Next(outfits.Count);
        string[] outfit = outfits[CurrentOutfit];
        foreach (AppearancePart part in parts)
        {
            // Parts are switched both on and off here, which removes the previous outfit without a
            // separate reset. Index 6, for example, leaves on just the parts named ski_goggles,
            // iroquois or vest.
            part.GameObject.SetActive(Array.IndexOf(outfit, part.PartName) >= 0);
        }
    }
}
