using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Weapons;

namespace Game.Levels;

/// <summary>
/// The scripted way through the survival, ending once the second wave is cleared and the best wave saved: clear
/// the first wave from the middle, pick up a reward by the pillar, clear the second wave, see "SurvivalBestWave"
/// read 3.
/// </summary>
public static class SurvivalRoute
{
    /// <summary>The most enemies a row of the table brings.</summary>
    public const int MostInAWave = 5;

    public static Route Build()
    {
        var survival = ServiceLocator.waveSurvival;
        Behaviour reward = null;
        var rewardAt = Vector3.Zero;
        return new Route(SceneNames.Survival)
            .ClearWave("wave 1", MostInAWave, () => survival.waveCounter > 1, 15f)
            .WaitUntil("see the rewards drop", () => (reward = (Behaviour)GameObject.FindFirst<AmmoPickup>() ?? GameObject.FindFirst<HealthPickup>()) is not null, "a reward by the pillar", 3f)
            .WalkTo("walk to a reward", () => reward.IsAlive() ? rewardAt = reward.Transform.Position : rewardAt, 10f, 0.6f)
            .WaitUntil("pick up the reward", () => !reward.IsAlive() || !reward.GameObject.ActiveInHierarchy, "the reward to be taken", 3f)
            .ClearWave("wave 2", MostInAWave, () => survival.waveCounter > 2, 20f)
            .WaitUntil("save the best wave", () => Prefs.GetInt(Survival.BestWaveKey) >= 3, "the best wave to read 3", 2f);
    }
}
