using Engine;
using Game.Gameflow;
using Game.Player;

namespace Game.Templates;

/// <summary>The pieces of the level kit a level goes on building with.</summary>
public sealed record LevelKitParts(DataComps Hub, PauseManager Screens, KillAllEnemiesMission Objective, GameplayCanvas Display, GameObject SetUp, FPSPlayer Player);
