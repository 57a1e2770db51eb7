/*
 * Listens on the quest topic of the event bus and logs an analytics event when a task's goal is
 * completed or its reward collected. The constructor subscribes and Dispose unsubscribes; until
 * then the bus keeps a reference to the object and goes on delivering to it.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;

/// <summary>Turns the quest tasks' goal and reward messages into analytics events naming the task.</summary>
public sealed class QuestAnalytics : IEventBusSubscriber, IDisposable
{
    public const string GoalCompleted = "goal_completed";
    public const string RewardCollected = "reward_collected";

    private readonly AnalyticsService service;

    public QuestAnalytics(AnalyticsService service)
    {
        this.service = service;
        EventBus.GetInstance().Subscribe(Topic.QuestEvents, this);
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // The bus delivers every message of the topic, so those without a task as payload are
        // passed over here.
        if (message.Payload is not QuestTask task)
        {
            return;
        }

        string? eventName = message.Name switch
        {
            GoalCompleted => "quest_task_goal_completed",
            RewardCollected => "quest_task_reward_collected",
            _ => null,
        };
        // Null stands for a message name that has no analytics event.
        if (eventName != null)
        {
            service.LogEventText(eventName, "quest_full_id", task.GetFullId());
        }
    }

    public void Dispose() => EventBus.GetInstance().Unsubscribe(Topic.QuestEvents, this);
}
