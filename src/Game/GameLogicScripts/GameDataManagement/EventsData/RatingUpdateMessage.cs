/*
 * Pairs a rating's name with a number under a topic fixed at construction; both stay writable, so
 * whoever shares the instance sees later changes.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

namespace Driftisle.GameLogicScripts.GameDataManagement.EventsData;

/// <summary>A rating (such as "best_miner") gains a value.</summary>
public sealed class RatingUpdateMessage : EventBusMessage
{
    public RatingUpdateMessage(string ratingName, int value)
    {
        Topic = Topic.RatingUpdate;
        RatingName = ratingName;
        Value = value;
    }

    public string RatingName { get; set; }

    public int Value { get; set; }
}
