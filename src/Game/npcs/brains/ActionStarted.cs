namespace Game.Npcs.Brains;

/// <summary>Raised when an action's state is entered.</summary>
public delegate void ActionStarted();
