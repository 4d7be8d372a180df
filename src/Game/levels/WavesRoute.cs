using Game.Core;
using Game.Gameflow;

namespace Game.Levels;

/// <summary>
/// The scripted way through the depot, ending once the third wave's warm-up counts: clear waves 1 and 2 from the
/// middle of the yard, then see "Warmup Time" again for wave 3.
/// </summary>
public static class WavesRoute
{
    public static Route Build()
    {
        var manager = Engine.GameObject.FindFirst<WaveManager>();
        return new Route(SceneNames.Waves)
            .ClearWave("wave 1", Waves.Counts[0].Sum(), () => manager.waveNumber > 1, Waves.WarmupSeconds + 15f)
            .ClearWave("wave 2", Waves.Counts[1].Sum(), () => manager.waveNumber > 2, Waves.WarmupSeconds + 20f)
            .WaitUntil("see wave 3's warm-up", () => manager.waveNumber == 3 && manager.WarmupGUIText2 is { } text && text.Value.StartsWith("Warmup Time", System.StringComparison.Ordinal),
                "the warm-up of wave 3", WaveManager.CompleteSeconds + 2f);
    }
}
