/*
 * Covers the small helpers of Game.Core: number ranges, vector extensions, object and particle
 * switching, scene settings, timers and a start callback. The tests are independent of one
 * another. Load builds a scene from a delegate, and components see the fields set inside that
 * delegate; Step then runs frames. The timer tests count on 50 steps to a second, so 0.02 seconds
 * per step.
 */
using Engine;
using Engine.Rendering;
using Game.Core;

namespace Game.Tests.Core;

public class HelpersTests : CoreTest
{
    [Fact]
    public void RangesDrawWithinTheirBounds()
    {
        // The fixed seed makes the draws repeatable, so 300 of them either reach 2, 3 and 4 on
        // every run or on none.
        Engine.Random.InitState(7);
        var ints = Enumerable.Range(0, 300).Select(_ => new IntRange(2, 5).GetInt()).ToHashSet();
        // The upper bound is exclusive: (2, 5) never gives 5. Equal bounds are the exception, as
        // (3, 3) has to return 3 although the exclusive rule leaves nothing to draw.
        Assert.Equal(new HashSet<int> { 2, 3, 4 }, ints);
        Assert.Equal(3, new IntRange(3, 3).GetInt());
        Assert.Equal(3f, new IntRange(3, 3).Get());

        var range = new FloatRange(1f, 1.5f);
        Assert.All(Enumerable.Range(0, 300).Select(_ => range.Get()), v => Assert.InRange(v, 1f, 1.5f));
        range.Set(4f, 4f);
        Assert.Equal((4f, 4f, 4f), (range.Min, range.Max, range.Get()));
    }

    [Fact]
    public void VectorHelpers()
    {
        Assert.True(Vector3.Zero.IsZero());
        // IsZero compares exactly; a component of 1e-7 already counts as not zero.
        Assert.False(new Vector3(0f, 1e-7f, 0f).IsZero());
        Assert.Equal(Vector2.Zero, new Vector2(3f, 4f).Zero());
        // The direction scales only the X offset: x = 1 + 2 * -1 = -1, while y = 1 + 2 = 3 and z =
        // 1 + 3 = 4.
        Assert.Equal(new Vector3(-1f, 3f, 4f), new Vector3(1f, 1f, 1f).AddOffsetWithXDirection(new Vector3(2f, 2f, 3f), -1f));
    }

    [Fact]
    public void TogglerSwitchesPresentEntriesAndIgnoresWhatIsMissing()
    {
        var objects = new List<GameObject> { new("A"), null, new("C") };
        GameObjectsToggler.ToggleGameObjs(false, objects);
        Assert.Equal(new[] { false, false }, new[] { objects[0].ActiveSelf, objects[2].ActiveSelf });

        var array = objects.ToArray();
        // The indices are one below the start, the null entry, the length itself and one well past
        // it. None may throw, and entry 0 staying off shows that a bad index is not clamped to the
        // first entry.
        foreach (int index in new[] { -1, 1, 3, 5 }) GameObjectsToggler.ToggleObject(index, array, true);
        GameObjectsToggler.ToggleObject(0, null, true);
        GameObjectsToggler.ToggleGameObjs(true, null);
        Assert.False(array[0].ActiveSelf);
        GameObjectsToggler.ToggleObject(2, array, true);
        Assert.True(array[2].ActiveSelf);
    }

    /// <summary>
    /// PlayOnAwake is cleared so that a playing effect can only be the work of ParticlesPlayer.
    /// </summary>
    private static ParticleSystem Effect(string name, Transform parent = null)
    {
        var system = new GameObject(name, parent).AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        return system;
    }

    [Fact]
    public void ParticlesPlayerPlaysAndStopsPresentEffects()
    {
        var dust = Effect("Dust");
        var sparks = Effect("Sparks");
        // Trail is a child of Sparks and is left out of the array, so it can start and stop only
        // through its parent.
        var trail = Effect("Trail", sparks.Transform);
        var effects = new[] { dust, null, sparks };

        ParticlesPlayer.PlayParticles(effects);
        Assert.True(dust.IsPlaying && sparks.IsPlaying && trail.IsPlaying);
        ParticlesPlayer.StopParticles(effects);
        Assert.False(dust.IsPlaying || sparks.IsPlaying || trail.IsPlaying);

        foreach (int index in new[] { -1, 1, 3 }) ParticlesPlayer.PlayParticleAt(index, effects, true);
        ParticlesPlayer.PlayParticles(null);
        ParticlesPlayer.StopParticles(null);
        Assert.False(dust.IsPlaying || sparks.IsPlaying);
        // The last argument decides whether children play along: with false, Sparks starts and
        // Trail stays silent.
        ParticlesPlayer.PlayParticleAt(2, effects, false);
        Assert.True(sparks.IsPlaying);
        Assert.False(trail.IsPlaying);
    }

    [Fact]
    public void SceneSetUpComponentsApplyTheirSettingsWhenCreated()
    {
        // Starts from 1 so that the 0 expected below has to come from a component in the scene.
        QualitySettings.VSyncCount = 1;
        Load(() =>
        {
            new GameObject("Shadows").AddComponent<ShadowDistance>();
            var rate = new GameObject("Rate").AddComponent<TargetFrameRate>();
            rate.target_FrameRate = 45;
        });
        // Read without a Step: the settings must be in force as soon as the scene is created.
        Assert.Equal((2000f, 0, 45), (QualitySettings.ShadowDistance, QualitySettings.VSyncCount, QualitySettings.TargetFrameRate));
        Load(() => new GameObject("Cap").AddComponent<FrameRateSetter>());
        Assert.Equal(30, QualitySettings.TargetFrameRate);
    }

    [Fact]
    public void AutoTurnOffSwitchesOffThreeSecondsAfterEveryEnable()
    {
        var obj = new GameObject("Flash");
        obj.AddComponent<AutoTurnOff>();
        // Three seconds are 150 steps, so the object is still on after 149 and goes off on the
        // next.
        Step(149);
        Assert.True(obj.ActiveSelf);
        Step();
        Assert.False(obj.ActiveSelf);

        // A second enable has to get the full three seconds again, not the remainder of an earlier
        // countdown.
        obj.SetActive(true);
        Step(149);
        Assert.True(obj.ActiveSelf);
        Step();
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void AutoTurnOffTimerWaitsAFrameThenItsTimeAndCanRunOnce()
    {
        var obj = new GameObject("Shock wave");
        var timer = obj.AddComponent<AutoTurnOffTimer>();
        // Adding the component to an active object enables it with default values, so it is
        // switched off, configured and switched on again to count with the values set here.
        obj.SetActive(false);
        timer.timer = 0.1f;
        timer.performOnce = true;

        obj.SetActive(true);
        // 0.1 seconds are 5 steps, plus the one frame the timer waits first, so the object goes
        // off on step 6.
        Step(5);
        Assert.True(obj.ActiveSelf);
        Step();
        Assert.False(obj.ActiveSelf);
        Assert.Equal(1, timer.counter);

        // With performOnce set and one run counted, a later enable must leave the object on well
        // past its time.
        obj.SetActive(true);
        Step(20);
        Assert.True(obj.ActiveSelf);
    }

    [Fact]
    public void AutoTurnOnTimerSwitchesOnTheObjectItNames()
    {
        var door = new GameObject("Door");
        door.SetActive(false);
        var host = new GameObject("Switch").AddComponent<AutoTurnOnTimer>();
        host.GameObject.SetActive(false);
        host.thisGameobj = door;
        host.timer = 0.2f;
        host.GameObject.SetActive(true);
        // 0.2 seconds are 10 steps, and the waiting frame makes the door open on step 11.
        Step(10);
        Assert.False(door.ActiveSelf);
        Step();
        Assert.True(door.ActiveSelf);
    }

    [Fact]
    public void OmbrelCallerRunsItsReactionOnStart()
    {
        int calls = 0;
        Load(() => new GameObject("Caller").AddComponent<OmbrelEventCaller>().callOnStart = () => calls++);
        Assert.Equal(0, calls);
        Step(3);
        Assert.Equal(1, calls);
        // A caller with no reaction assigned must start without logging an error.
        Load(() => new GameObject("Unwired").AddComponent<OmbrelEventCaller>());
        Step();
        Assert.Equal(0, Log.ErrorCount);
    }
}
