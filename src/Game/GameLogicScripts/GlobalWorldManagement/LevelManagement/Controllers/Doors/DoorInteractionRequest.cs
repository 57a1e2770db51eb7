using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Who asks a door to move and where the asker stands.</summary>
public sealed record DoorInteractionRequest(bool ByPlayer, Vector3 Position);
