namespace Game.Npcs.Brains;

/// <summary>Raised when an action's state is left, or when the action ends its work early.</summary>
public delegate void ActionFinished();
