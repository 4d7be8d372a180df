/*
 * Runs the whole core demo scene for 250 frames (5 s) and checks that effects and temporary sounds
 * switch on and off, that the pool and the positional sources advance with the driver's beats, and
 * that no error is logged.
 */
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Game.Core;
using Game.Levels;

namespace Game.Tests.Core;

public class CoreDemoTests : CoreTest
{
    [Fact]
    public void DemoHandsOutEffectsInTurnAndItsSoundsSwitchOff()
    {
        Load(CoreDemo.Build);
        var pool = QuibObjectPool.instance;
        var audio = ServiceLocator.AudioManager_SL;
        var driver = GameObject.FindFirst<CoreDemoDriver>();
        var effects = pool.objRegistry[CoreDemoDriver.EffectPool];
        var temporary = pool.objRegistry[PlayAudioAtPos.AudioPool].pooledObjs;

        Step(3);
        Assert.Equal(1, effects.nextActive);
        Assert.True(effects.pooledObjs[0].ActiveSelf);
        Assert.True(effects.pooledObjs[0].GetComponent<ParticleSystem>().ParticleCount > 0);
        Assert.True(temporary[0].ActiveSelf);
        Step(38);
        Assert.False(effects.pooledObjs[0].ActiveSelf);
        Assert.False(temporary[0].ActiveSelf);

        Step(209);
        Assert.Equal(driver.beats % effects.poolSize, effects.nextActive);
        // A positional sound plays on the first beat and every third one after it, so the count is
        // beats / 3 rounded up: 1 for beats 1 to 3, 2 for beat 4.
        Assert.Equal((driver.beats + 2) / 3 % audio.positionSources.Count, audio.lastPosPlayed);
        Assert.All(audio.positionSources, s => Assert.NotEqual(Vector3.Zero, s.Transform.LocalPosition));
        Assert.Equal(0, Log.ErrorCount);
        Assert.True(AudioSystem.Instance.Voices.Count > 0);
    }
}
