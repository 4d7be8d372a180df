/*
 * Checks when services enter and leave the static slots of ServiceLocator. FPSPlayer fills its
 * slot so that the last one created wins, ParticlePoolingManager waits for its start, and a
 * service whose scene was unloaded reads as null. Load creates the objects and the following Step
 * runs their Start methods, so assertions placed between the two see only what creation did.
 */
using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Player;

namespace Game.Tests.Core;

public class ServiceLocatorTests : CoreTest
{
    private sealed class EarlyReader : Behaviour
    {
        /// <summary>
        /// Starts as true so that a false can only come from Awake having run and found no pool.
        /// </summary>
        public bool poolSeenAtCreation = true;
        public FPSPlayer playerAtStart;

        protected override void Awake() => poolSeenAtCreation = ServiceLocator.particlePoolingManager.IsAlive();
        protected override void Start() => playerAtStart = ServiceLocator.fpsPlayer;
    }

    [Fact]
    public void LastServiceCreatedOwnsTheSlotWhileEarlierCopiesStay()
    {
        FPSPlayer first = null, second = null;
        EarlyReader reader = null;
        Load(() =>
        {
            // The reader is created between the two players, yet its Start must already see the
            // second: creation is finished before the first Start runs.
            first = new GameObject("Player A").AddComponent<FPSPlayer>();
            reader = new GameObject("Reader").AddComponent<EarlyReader>();
            second = new GameObject("Player B").AddComponent<FPSPlayer>();
        });
        Step();

        Assert.Same(second, ServiceLocator.fpsPlayer);
        Assert.Same(second, reader.playerAtStart);
        // The slot can also be set by hand; the reader keeps the reference it took earlier.
        ServiceLocator.fpsPlayer = first;
        Assert.Same(first, ServiceLocator.fpsPlayer);
        Assert.Same(second, reader.playerAtStart);
    }

    [Fact]
    public void ParticlePoolRegistersOnlyWhenItStarts()
    {
        EarlyReader reader = null;
        ParticlePoolingManager pool = null;
        Load(() =>
        {
            reader = new GameObject("Reader").AddComponent<EarlyReader>();
            pool = new GameObject("Particles").AddComponent<ParticlePoolingManager>();
        });
        // Checked before Step, while the pool exists but has not started.
        Assert.False(reader.poolSeenAtCreation);
        Step();
        Assert.Same(pool, ServiceLocator.particlePoolingManager);
    }

    [Fact]
    public void ServiceOfAnUnloadedSceneReadsAsEmpty()
    {
        Load(() =>
        {
            new GameObject("Waves").AddComponent<WaveSurvival>();
            new GameObject("Objective").AddComponent<KillAllEnemiesMission>();
        });
        Step();
        Assert.True(ServiceLocator.waveSurvival.IsAlive());

        KillAllEnemiesMission next = null;
        // Loading a new scene unloads the first. The new scene has no WaveSurvival, so that slot
        // must read as null, while the mission slot moves on to the new object.
        Load(() => next = new GameObject("Objective").AddComponent<KillAllEnemiesMission>());
        Step();

        Assert.Null(ServiceLocator.waveSurvival);
        // IsAlive can be called on a null reference, so callers need no separate null check.
        Assert.False(ServiceLocator.waveSurvival.IsAlive());
        Assert.Same(next, ServiceLocator.killAllEnemies);
    }

    [Fact]
    public void HitMarkerSlotStaysEmpty()
    {
        // Creating a UI_HitMarker does not fill its slot, so code reading the slot has to expect
        // null.
        Load(() => new GameObject("Hit marker").AddComponent<UI_HitMarker>());
        Step();
        Assert.Null(ServiceLocator._UI_HitMarker);
    }
}
