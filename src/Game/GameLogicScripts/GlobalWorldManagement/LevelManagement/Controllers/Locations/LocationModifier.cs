namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations;

/// <summary>What an active location adds to (or, with the flag clear, takes from) the level's state.</summary>
public readonly record struct LocationModifier(LocationModifierType ModifierType, bool AdditionMode);
