using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;

/// <summary>A scene change the world root carries out at the end of its next tick: the place and the player's pose there.</summary>
public sealed record SceneChangeRequest(GlobalMapPlace Place, Vector3 Position, Vector3 EulerAngles);
