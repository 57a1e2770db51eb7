namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>Handler of a named entity event; the payload may be null.</summary>
public delegate void EntityEventDelegate(object? data);
