using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A door's state after a change; <see cref="Direction"/> points from the asker to the door.</summary>
public sealed record DoorStateChangedMessage(bool ByPlayer, Vector3 Direction, bool IsOpen, bool IsLocked);
