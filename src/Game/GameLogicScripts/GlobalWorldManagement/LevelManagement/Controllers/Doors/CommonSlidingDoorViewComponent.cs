/*
 * Moves the leaves of a scene door to match its logic component. Attaching places a resting door
 * at once and subscribes to the door's messages. A start message plays a sound and joins the
 * entity's updates, Tick then places the leaves from the logic's progress, and an end message sets
 * the final position and leaves the updates.
 */
using System.Numerics;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Slides the door's leaves in step with its transition and plays its open and close sounds.</summary>
public sealed class CommonSlidingDoorViewComponent : EntityViewComponent, IUpdatable
{
    private CommonDoorLogicComponent? door;
    private bool updating;

    public List<SlidingDoorViewData> Doors { get; set; } = new();

    public string OpenSoundName { get; set; } = string.Empty;

    public string CloseSoundName { get; set; } = string.Empty;

    public override void OnAttached()
    {
        door = Entity!.GetLogicComponent<CommonDoorLogicComponent>();
        CommonDoorState state = door?.GetState() ?? CommonDoorState.Closed;
        if (state is CommonDoorState.Closed or CommonDoorState.Opened)
        {
            Place(state == CommonDoorState.Opened ? 1f : 0f);
        }

        Subscribe(CommonDoorLogicComponent.DOOR_START_OPEN_MESSAGE_NAME, _ => Start(OpenSoundName));
        Subscribe(CommonDoorLogicComponent.DOOR_START_CLOSING_MESSAGE_NAME, _ => Start(CloseSoundName));
        Subscribe(CommonDoorLogicComponent.DOOR_IS_OPEN_MESSAGE_NAME, _ => Finish(1f));
        Subscribe(CommonDoorLogicComponent.DOOR_IS_CLOSED_MESSAGE_NAME, _ => Finish(0f));
    }

    public override void OnDetached() => SetUpdating(false);

    public override void OnReleased() => SetUpdating(false);

    public void Tick(float deltaTime)
    {
        if (door == null)
        {
            return;
        }

        float p = Math.Clamp(door.GetProgress(), 0f, 1f);
        if (door.GetState() == CommonDoorState.Opening)
        {
            Place(p);
        }
        else if (door.GetState() == CommonDoorState.Closing)
        {
            // Progress runs from 0 to 1 in both directions, so closing inverts it: 0.25 of the way
            // through, the leaves stand 0.75 open.
            Place(1f - p);
        }
    }

    private void Start(string sound)
    {
        // An empty name only means silence; the leaves still move.
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.Instance?.PlayGameFx(sound, 0f, 1f, false);
        }

        SetUpdating(true);
    }

    private void Finish(float open)
    {
        // Tick places nothing once the logic has settled, so the exact end position has to be set
        // here.
        Place(open);
        SetUpdating(false);
    }

    private void Place(float open)
    {
        foreach (SlidingDoorViewData leaf in Doors)
        {
            if (leaf.Door != null)
            {
                // Closed is the local origin, and y and z are overwritten with 0. An OpenOffset of
                // 1.2 at half open gives x = 0.6.
                leaf.Door.LocalPosition = new Vector3(leaf.OpenOffset * open, 0f, 0f);
            }
        }
    }

    private void SetUpdating(bool on)
    {
        // The flag keeps adding and removing paired, so repeated calls do nothing; without an
        // entity it stays unchanged.
        if (on == updating || Entity == null)
        {
            return;
        }

        updating = on;
        if (on)
        {
            Entity.AddUpdatable(this);
        }
        else
        {
            Entity.RemoveUpdatable(this);
        }
    }
}
