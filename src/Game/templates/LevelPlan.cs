using Engine;

namespace Game.Templates;

/// <summary>What a level tells the kit: its number, the scene after it, its star times and where the player starts.</summary>
public sealed record LevelPlan(int LevelNum, string NextSceneName, float TimeForThreeStar, float TimeForTwoStar, Vector3 PlayerStart, float PlayerYaw);
