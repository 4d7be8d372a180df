/*
 * Runs particle systems through simulated frames and checks emission, lifetime, playback control,
 * particle access, motion, birth shapes and colour. MakeSystem gives most tests a quiet system
 * with no steady emission and long-lived particles, and each test then sets what it needs before
 * the first frame. Time passes only through Step and Runtime.RunFor, so the expected counts follow
 * from the burst times, rates and lifetimes. Checks made between two calls therefore see the state
 * as it was after the last frame, plus the effect of direct calls such as Stop or Clear.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests : EngineTest
{
    /// <summary>
    /// The settings are applied after AddComponent has returned but still take effect, PlayOnAwake
    /// included, because automatic playback begins no earlier than the first frame.
    /// </summary>
    private static ParticleSystem MakeSystem(Action<ParticleSystem> setUp = null)
    {
        var go = new GameObject("Effect");
        var system = go.AddComponent<ParticleSystem>();
        system.RandomSeed = 7;
        // Ten seconds outlasts the runs that keep this value, so their counts measure emission
        // without losses from dying particles.
        system.StartLifetime = 10f;
        system.RateOverTime = 0f;
        setUp?.Invoke(system);
        return system;
    }

    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(30f, 0.5f, 15)]
    [InlineData(60f, 2f, 120)]
    public void RateOverTimeEmitsThatManyPerSecond(float rate, float seconds, int expected)
    {
        var system = MakeSystem(s => s.RateOverTime = rate);

        Runtime.RunFor(seconds, Frame);

        // The margin of one allows for rounding when a rate is spread over frames: 30 per second
        // for 0.5 seconds may give 14 to 16.
        Assert.InRange(system.ParticleCount, expected - 1, expected + 1);
    }

    /// <summary>
    /// The second burst fires at 0.5 and, for its second cycle, at 0.5 + 0.25 = 0.75 seconds. The
    /// count goes 5, 5 + 3 = 8, 8 + 3 = 11, and the last second shows that no third cycle follows.
    /// </summary>
    [Fact]
    public void BurstsFireAtTheirTimesAndRepeatForTheirCycles()
    {
        var system = MakeSystem(s =>
        {
            s.Bursts.Add(new ParticleBurst(0f, 5));
            s.Bursts.Add(new ParticleBurst(0.5f, 3, cycles: 2, interval: 0.25f));
        });

        Step(1);
        Assert.Equal(5, system.ParticleCount);
        Runtime.RunFor(0.5f, Frame);
        Assert.Equal(8, system.ParticleCount);
        Runtime.RunFor(0.3f, Frame);
        Assert.Equal(11, system.ParticleCount);
        Runtime.RunFor(1f, Frame);
        Assert.Equal(11, system.ParticleCount);
    }

    [Fact]
    public void LoopingRepeatsBurstsEachCycleAndOneShotStopsAfterItsDuration()
    {
        var looping = MakeSystem(s => { s.Duration = 1f; s.Bursts.Add(new ParticleBurst(0f, 4)); });
        var once = MakeSystem(s => { s.Duration = 1f; s.Looping = false; s.Bursts.Add(new ParticleBurst(0f, 4)); });

        Runtime.RunFor(2.5f, Frame);

        // With a duration of 1 second, a run of 2.5 seconds starts passes at 0, 1 and 2, giving 3
        // * 4 = 12 particles. The one-shot system fires a single time, and its particles are still
        // alive although emission has ended.
        Assert.Equal(12, looping.ParticleCount);
        Assert.Equal(4, once.ParticleCount);
        Assert.False(once.IsEmitting);
        Assert.True(once.IsAlive());
    }

    [Fact]
    public void ParticlesDieAfterTheirLifetimeAndTheSystemThenStopsPlaying()
    {
        var system = MakeSystem(s =>
        {
            s.Looping = false;
            s.Duration = 0.5f;
            s.StartLifetime = 1f;
            s.Bursts.Add(new ParticleBurst(0f, 6));
        });

        // Emission is over at 0.5 seconds, yet the system has to keep playing until its particles
        // die at about 1 second. The checks sit on either side of that moment, at 0.9 and 1.1.
        Runtime.RunFor(0.9f, Frame);
        Assert.Equal(6, system.ParticleCount);
        Runtime.RunFor(0.2f, Frame);

        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void StopEndsEmissionButLetsLiveParticlesFinish()
    {
        var system = MakeSystem(s => { s.RateOverTime = 20f; s.StartLifetime = 1f; });
        Runtime.RunFor(0.5f, Frame);
        int before = system.ParticleCount;

        system.Stop();
        // Six frames are 0.1 seconds, so the oldest particle is about 0.6 seconds old and none has
        // reached its 1 second lifetime. An unchanged count thus means that nothing was born, and
        // a further second outlasts them all.
        Step(6);

        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive());
        Assert.Equal(before, system.ParticleCount);
        Runtime.RunFor(1f, Frame);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void StartDelayHoldsEmissionBack()
    {
        // The burst time counts from the end of the delay, so a burst at 0 fires at 0.5 seconds
        // and not during the wait.
        var system = MakeSystem(s => { s.StartDelay = 0.5f; s.Bursts.Add(new ParticleBurst(0f, 3)); });

        Runtime.RunFor(0.45f, Frame);
        Assert.Equal(0, system.ParticleCount);
        Runtime.RunFor(0.1f, Frame);
        Assert.Equal(3, system.ParticleCount);
    }

    [Fact]
    public void PlayStopAndClearReachChildrenUnlessAskedNotTo()
    {
        var parent = MakeSystem(s => { s.PlayOnAwake = false; s.Bursts.Add(new ParticleBurst(0f, 2)); });
        // The child is built without MakeSystem, so the two settings below silence it by hand: no
        // automatic start and no steady emission.
        var child = new GameObject("Child", parent.Transform).AddComponent<ParticleSystem>();
        child.PlayOnAwake = false;
        child.RateOverTime = 0f;
        child.Bursts.Add(new ParticleBurst(0f, 3));
        Step(1);
        Assert.False(parent.IsPlaying);

        parent.Play(withChildren: false);
        Step(1);
        Assert.Equal((2, 0), (parent.ParticleCount, child.ParticleCount));

        // This call starts the child and so comes before the measurement. The second Play then has
        // to reach the children again without allocating on the managed heap.
        parent.Play();
        long before = GC.GetAllocatedBytesForCurrentThread();
        parent.Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Step(1);
        Assert.Equal(3, child.ParticleCount);
        Assert.True(child.IsPlaying);

        parent.Clear();
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));
        parent.Stop();
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void EmissionRateCanBeReadAndChangedWhilePlaying()
    {
        var system = MakeSystem(s => s.RateOverTime = 10f);
        Runtime.RunFor(1f, Frame);
        float recorded = system.RateOverTime;

        system.RateOverTime = 0f;
        int count = system.ParticleCount;
        Runtime.RunFor(1f, Frame);

        Assert.Equal(10f, recorded);
        // The particles live for 10 seconds, so an equal count after another second shows that the
        // new rate of 0 took effect at once.
        Assert.Equal(count, system.ParticleCount);
    }

    [Fact]
    public void SetParticlesReplacesTheLiveParticlesAndGetParticlesReadsThem()
    {
        var system = MakeSystem(s => s.PlayOnAwake = false);
        var stars = new Particle[5];
        for (int i = 0; i < stars.Length; i++)
            stars[i] = new Particle { Position = new Vector3(i, 0f, 0f), StartLifetime = 100f, RemainingLifetime = 100f, StartSize = 1f, StartColor = Color.White };

        // The count argument limits what is taken: 3 of the 5 array entries become live.
        // GetParticles returns the number written, which may be smaller than the array it fills.
        system.SetParticles(stars, 3);
        var read = new Particle[10];
        int n = system.GetParticles(read);

        Assert.Equal(3, n);
        Assert.Equal(new Vector3(2f, 0f, 0f), read[2].Position);
        Assert.True(system.IsAlive());
    }

    [Fact]
    public void GravityPullsAndWorldSpaceParticlesStayBehindAMovingSystem()
    {
        var world = MakeSystem(s => { s.StartSpeed = 0f; s.Shape = ParticleShape.Point; s.SimulationSpace = SimulationSpace.World; s.GravityModifier = 1f; s.Bursts.Add(new ParticleBurst(0f, 1)); });
        var local = MakeSystem(s => { s.StartSpeed = 0f; s.Shape = ParticleShape.Point; s.Bursts.Add(new ParticleBurst(0f, 1)); });
        // The particles must be born before the systems move. Otherwise the world-space particle
        // would start at x = 5 and the test could not show it staying behind.
        Step(1);

        world.Transform.Position = new Vector3(5f, 0f, 0f);
        local.Transform.Position = new Vector3(5f, 0f, 0f);
        Runtime.RunFor(1f, Frame);
        var w = new Particle[1];
        var l = new Particle[1];
        world.GetParticles(w);
        local.GetParticles(l);

        Assert.Equal(0f, w[0].Position.X, 3);
        // Falling from rest for about a second covers roughly 0.5 * 9.8 = 4.9 units, and the range
        // leaves room for stepwise integration.
        Assert.InRange(w[0].Position.Y, -5.5f, -4.4f);
        Assert.Equal(Vector3.Zero, l[0].Position);
    }

    [Theory]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Hemisphere)]
    [InlineData(ParticleShape.Box)]
    public void ShapesBirthParticlesInsideThemselves(ParticleShape shape)
    {
        var system = MakeSystem(s =>
        {
            s.Shape = shape;
            s.ShapeRadius = 2f;
            s.ShapeAngle = 30f;
            s.ShapeBoxSize = new Vector3(2f, 4f, 6f);
            // The speed is tiny so that one frame hardly moves a particle from its birthplace, but
            // not zero, because the cone check normalises the velocity.
            s.StartSpeed = 0.001f;
            s.Bursts.Add(new ParticleBurst(0f, 200));
        });
        Step(1);
        var ps = new Particle[200];
        system.GetParticles(ps);

        foreach (var p in ps)
        {
            switch (shape)
            {
                case ParticleShape.Cone:
                    // Cone particles start on a disc of radius 2 near z = 0 and move within 30
                    // degrees of +Z. The extra hundredths and half degree absorb rounding.
                    Assert.True(p.Position.Z < 0.01f && new Vector2(p.Position.X, p.Position.Y).Length() <= 2.01f);
                    Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitZ) >= MathF.Cos(30.5f * MathF.PI / 180f));
                    break;
                case ParticleShape.Box:
                    // The limits are half of the box size (2, 4, 6), since the box is centred on
                    // the system.
                    Assert.True(MathF.Abs(p.Position.X) <= 1.01f && MathF.Abs(p.Position.Y) <= 2.01f && MathF.Abs(p.Position.Z) <= 3.01f);
                    break;
                default:
                    Assert.True(p.Position.Length() <= 2.01f);
                    if (shape == ParticleShape.Hemisphere) Assert.True(p.Velocity.Z >= 0f);
                    break;
            }
        }
    }

    [Fact]
    public void MaxParticlesCapsEmissionAndColourFollowsTheGradient()
    {
        var system = MakeSystem(s =>
        {
            s.MaxParticles = 4;
            s.StartLifetime = 2f;
            s.ColorOverLifetime = new Gradient(new Color(1f, 0f, 0f, 1f), new Color(0f, 0f, 1f, 0f));
            s.Bursts.Add(new ParticleBurst(0f, 10));
        });
        Runtime.RunFor(1f, Frame);
        var ps = new Particle[4];
        system.GetParticles(ps);

        Assert.Equal(4, system.ParticleCount);
        // At 1 second of a 2 second lifetime the gradient is read at 0.5, so red and alpha have
        // each fallen from 1 to about 0.5.
        var c = system.CurrentColor(ps[0]);
        Assert.InRange(c.R, 0.45f, 0.55f);
        Assert.InRange(c.A, 0.45f, 0.55f);
    }

    [Fact]
    public void DisablingTheObjectStopsAndClearsAndEnablingPlaysAgain()
    {
        var system = MakeSystem(s => s.Bursts.Add(new ParticleBurst(0f, 5)));
        Step(1);

        system.GameObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        system.GameObject.SetActive(true);
        Step(1);

        // Enabling restarts playback from time 0, so the burst fires again. A count of 5, not 10,
        // confirms that disabling removed the earlier particles.
        Assert.Equal(5, system.ParticleCount);
        Assert.NotNull(system.GetComponent<ParticleSystemRenderer>());
    }
}
