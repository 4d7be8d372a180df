/*
 * Drives a tank boss and its shells through whole fights in simulated time, checking damage, the
 * change from intro to attack to outro, turret aim and shell flight. Tank() loads a yard with a
 * fully wired boss and keeps the level in the yard field, so it has to run before anything touches
 * the player. The shell tests also need the template that a setUp callback copies into tankShell,
 * because Lob instantiates from that field. Time moves only through Step and RunSeconds, so each
 * assertion describes the moment reached by the steps before it.
 */
using Engine;
using Engine.Audio;
using Engine.Navigation;
using Engine.UI;
using Game.Gameflow;
using Game.Npcs.Bosses;
using Game.Levels;
using Game.Templates;

namespace Game.Tests.Npcs.Bosses;

public class TankTests : NpcTest
{
    private Level yard;

    /// <summary>
    /// The tank is created inside the LoadYard callback and captured from there. The setUp callback
    /// runs last in it, so a test can override any default set above while the scene is still being
    /// built. With waypoints false the array is left as the component has it.
    /// </summary>
    private TankFatLady Tank(Action<TankFatLady> setUp = null, float hp = 100f, bool waypoints = true)
    {
        TankFatLady tank = null;
        yard = LoadYard(() =>
        {
            var go = new GameObject("Tank");
            go.Transform.Position = new Vector3(0f, 0f, 25f);
            go.AddComponent<AudioSource>();
            tank = go.AddComponent<TankFatLady>();
            tank.hp = hp;
            tank.fatAnimTriggers = new[] { "Intro", "Drive", "Fire", "Hurt", "Outro" };
            tank.atkSpeedmin = 1f;
            tank.atkSpeedmax = 2f;
            tank.waypointChangingSpeed = 6f;
            tank.navAgent = go.AddComponent<NavMeshAgent>();
            tank.milAudioS = go.AddComponent<AudioSource>();
            tank.bossHpSlider = new GameObject("Bar").AddComponent<Image>();
            tank.rotatingPoint = new GameObject("Turret", go.Transform).Transform;
            tank.rotatingPoint.LocalPosition = new Vector3(0f, 1.5f, 0f);
            tank.shootingPoint = new GameObject("Barrel", tank.rotatingPoint).Transform;
            tank.shootingPoint.LocalPosition = new Vector3(0f, 0.3f, 2f);
            tank.missile = BossTemplates.TankShell();
            tank.introCamera = new GameObject("Intro Camera");
            tank.introCamera.SetActive(false);
            tank.OutroCamera = new GameObject("Outro Camera");
            tank.OutroCamera.SetActive(false);
            tank.bossDestroy_pos = go.Transform;
            tank.outroCamStartPoint = new GameObject("Outro Start").Transform;
            tank.outroCamStartPoint.Position = new Vector3(10f, 5f, 25f);
            // With the wreck at (0, 0, 25) and the start point at (10, 5, 25), the outro camera
            // begins about 11.2 units from its centre.
            tank.outroCamSpeed = 20f;
            tank.explosion1 = Long("explosion 1");
            tank.explosion2 = Long("explosion 2");
            tank.explosion3 = Long("explosion 3");
            if (waypoints)
                tank.waypoints = new[] { new Vector3(-10f, 0f, 25f), new Vector3(10f, 0f, 30f) }.Select(p =>
                {
                    var w = new GameObject("Waypoint").Transform;
                    w.Position = p;
                    return w;
                }).ToArray();
            setUp?.Invoke(tank);
        }, player: new Vector3(0f, 0f, 0f));
        return tank;
    }

    // Still playing when the chain is counted at its end.
    private static AudioClip Long(string name) => Synth.ToClip(name, Synth.Silence(30f));

    /// <summary>
    /// Inactive shells are left out, so the template held in tank.missile does not count as a
    /// launch.
    /// </summary>
    private static ElementalMissile[] Shells() => GameObject.FindAll<ElementalMissile>().Where(m => m.GameObject.ActiveInHierarchy).ToArray();

    /// <summary>
    /// Both percentages sit on the same part and isFatLadybody picks one. A hit of 40 on the body
    /// gives 40 * 1.5 = 60, and on the armour 40 * 0.75 = 30. The tank has 1000 points, so neither
    /// hit comes near killing it and the loss can be read straight from hp.
    /// </summary>
    [Theory]
    [InlineData(true, 40f, 60f)]
    [InlineData(false, 40f, 30f)]
    public void TheRiderTakesMoreAndArmourLess(bool body, float hit, float taken)
    {
        var tank = Tank(hp: 1000f);
        var zone = tank.GameObject.AddComponent<TankFatLadyDamagePart>();
        zone.tankfatLady = tank;
        zone.isFatLadybody = body;
        zone.damageAmplification = 50f;
        zone.damageReduction = 25f;
        zone.ApplyDamage(hit, null, false);
        Assert.Equal(taken, zone.dam, 3);
        Assert.Equal(1000f - taken, tank.hp, 3);
        Assert.Equal(body ? 1 : 0, Count("Woman damaged "));
    }

    /// <summary>
    /// The bar shows hp over the starting 100, so 99 damage leaves 1 / 100 = 0.01 and the state
    /// stays Intro. After a killing hit the bar is empty and the state is Outro, yet hp reads 100
    /// again, so hp alone cannot tell whether the tank is dead.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, FatLadyState.Outro)]
    [InlineData(99f, 0.01f, FatLadyState.Intro)]
    public void AHitOfAllItsPointsKillsItAndOneShortLeavesTheBarAtOnePercent(float hit, float fill, FatLadyState state)
    {
        var tank = Tank();
        tank.TakeDamage(hit, false);
        Assert.Equal(fill, tank.bossHpSlider.FillAmount, 4);
        Assert.Equal(state, tank.FatLadystate);
        Assert.Equal(hit >= 100f ? 100f : 1f, tank.hp, 3);
    }

    /// <summary>
    /// The state is forced by hand, so the same hit of 10 must take 100 to 90 even before the fight
    /// has begun.
    /// </summary>
    [Theory]
    [InlineData(FatLadyState.Dormant)]
    [InlineData(FatLadyState.Intro)]
    [InlineData(FatLadyState.Attacking)]
    public void DamageCountsInEveryState(FatLadyState state)
    {
        var tank = Tank();
        tank.FatLadystate = state;
        tank.TakeDamage(10f, true);
        Assert.Equal(90f, tank.hp, 3);
    }

    [Fact]
    public void KilledDuringItsIntroItNeverAttacksAndTheOutroRunsOnceToTheLevelSelect()
    {
        int loads = 0;
        // This local function hides the inherited Count for the whole method, so log messages
        // cannot be counted by that name here.
        void Count(bool _) => loads++;
        PauseManager.toggleObjectsWhenLoadingStarted += Count;
        // An empty scene under the level select name gives the load at the end of the outro
        // somewhere to go.
        SceneManager.AddToBuild(Game.Core.SceneNames.LevelSelect, () => { });
        try
        {
            var tank = Tank();
            RunSeconds(2f);
            Assert.True(tank.introCamera.ActiveSelf);
            tank.TakeDamage(150f, false);
            // The second killing hit lands when the outro is already due. If it started another
            // chain, the explosion and load counts below would double.
            tank.TakeDamage(150f, false);
            RunSeconds(14.5f);
            Assert.Empty(Shells());
            Assert.False(tank.isTraversing);
            Assert.False(tank.introCamera.ActiveSelf);
            Assert.True(tank.OutroCamera.ActiveSelf);
            Assert.Equal(FatLadyState.Outro, tank.FatLadystate);
            Assert.Equal(1, Played(tank.audioS).Count(c => c == "explosion 3"));
            Assert.Equal(10, Played(tank.audioS).Count(c => c == "explosion 1"));
            Assert.Equal(10, Played(tank.audioS).Count(c => c == "explosion 2"));
            Assert.Equal(10, tank.explosionsCounter);
            // The load is bracketed: none 14.5 seconds after the kill, exactly one a second later.
            Assert.Equal(0, loads);
            RunSeconds(1f);
            Assert.Equal(1, loads);
        }
        finally
        {
            // The event is static and outlives the test, so a handler left on it would go on
            // counting loads in later tests.
            PauseManager.toggleObjectsWhenLoadingStarted -= Count;
        }
    }

    [Fact]
    public void TheOutroCameraOrbitsTheWreckLookingAtIt()
    {
        var tank = Tank();
        tank.TakeDamage(100f, false);
        Step();
        var start = tank.OutroCamera.Transform.Position;
        // The camera has already had one step of travel, hence a tolerance rather than an exact
        // match with the start point.
        Assert.True(Vector3.Distance(tank.outroCamStartPoint.Position, start) < 0.1f);
        RunSeconds(1f);
        var cam = tank.OutroCamera.Transform;
        var centre = tank.bossDestroy_pos.Position;
        Assert.Equal(Vector3.Distance(start, centre), Vector3.Distance(cam.Position, centre), 2);
        Assert.NotEqual(start, cam.Position);
        // A dot product above 0.99 means the camera looks within about 8 degrees of the centre.
        Assert.True(Vector3.Dot(cam.Forward, Vector3.Normalize(centre - cam.Position)) > 0.99f);
    }

    /// <summary>
    /// Intervals of 1 and 2 seconds must show up as launch gaps of about 2 and 3, so each cycle
    /// adds roughly a second to the interval it picked. The seed is fixed so that both intervals
    /// occur in the run. Forty seconds at 3 seconds a cycle still gives about 13 launches, above
    /// the 10 required.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachCycleWaitsTheShortOrLongIntervalAimsAndFiresWhereThePlayerStoodAtLaunch(bool waypoints)
    {
        Random.InitState(11);
        var tank = Tank(waypoints: waypoints);
        tank.FatLadystate = FatLadyState.Attacking;
        var launches = new List<(float Time, Vector3 Target, Vector3 Player)>();
        var seen = new HashSet<ElementalMissile>();
        for (int i = 0; i < (int)(40f / Frame); i++)
        {
            // The player jumps every 50 steps, before the step runs, so a shell aimed at an older
            // position would miss the distance check below.
            if (i % 50 == 25) PlaceBody(yard, new Vector3(Random.Range(-8f, 8f), 0f, Random.Range(-5f, 5f)));
            Step();
            foreach (var shell in Shells())
                if (seen.Add(shell)) launches.Add((Time.TimeSinceStart, shell.targetPosition, yard.Player.Transform.Position));
        }
        Assert.True(launches.Count >= 10);
        var gaps = launches.Zip(launches.Skip(1), (a, b) => b.Time - a.Time).ToArray();
        Assert.All(gaps, g => Assert.True(MathF.Abs(g - 2f) < 0.1f || MathF.Abs(g - 3f) < 0.1f, "gap " + g));
        Assert.Contains(gaps, g => g < 2.5f);
        Assert.Contains(gaps, g => g > 2.5f);
        Assert.All(launches, l => Assert.True(Vector3.Distance(l.Target, l.Player) < 0.05f));
        Assert.Equal(waypoints, tank.navAgent.HasPath);
    }

    [Fact]
    public void TheTurretTurnsToThePlayerForOneAndAHalfSeconds()
    {
        // Equal minimum and maximum intervals take chance out of the timing, so the turn starts 3
        // seconds in and the sample at 4.6 falls just after it ends.
        var tank = Tank(t => t.atkSpeedmin = t.atkSpeedmax = 3f, waypoints: false);
        PlaceBody(yard, new Vector3(20f, 0f, 25f));
        tank.FatLadystate = FatLadyState.Attacking;
        RunSeconds(3f + 1.6f);
        var aim = tank.rotatingPoint.Forward;
        Assert.True(aim.X > 0.99f, "aim " + aim);
        // The player goes to the opposite side, so any further turning would change the aim. It
        // has to stay exactly equal, not merely close.
        PlaceBody(yard, new Vector3(-20f, 0f, 25f));
        RunSeconds(0.5f);
        Assert.Equal(aim, tank.rotatingPoint.Forward);
    }

    /// <summary>
    /// Launches a shell without the tank: the copy is activated first, then sent off with
    /// StartMissile. tankShell must already be set.
    /// </summary>
    private ElementalMissile Lob(Vector3 from, Vector3 to, int element = 0)
    {
        var shell = EngineObject.Instantiate(tankShell, from, Quaternion.Identity).GetComponent<ElementalMissile>();
        shell.GameObject.SetActive(true);
        shell.StartMissile(to, shell.Transform, element);
        return shell;
    }

    /// <summary>
    /// Filled by the setUp callback passed to Tank, which copies the template out of tank.missile
    /// for Lob.
    /// </summary>
    private GameObject tankShell;

    [Fact]
    public void AShellArcsSixMetresHighAndBurstsWhereItsFlightEndsWhenItTouchesNothing()
    {
        Tank(t => tankShell = t.missile, hp: 1000f);
        var from = new Vector3(-20f, 1f, 10f);
        var shell = Lob(from, new Vector3(-10f, 1f, 10f));
        float top = float.MinValue, topAt = 0f, start = Time.TimeSinceStart;
        // The two second limit ends the loop if the shell never bursts, and the assertion after it
        // then fails instead of the test hanging.
        while (!shell.Exploded && Time.TimeSinceStart - start < 2f)
        {
            Step();
            if (shell.core.Transform.Position.Y > top) (top, topAt) = (shell.core.Transform.Position.Y, Time.TimeSinceStart - start);
        }
        Assert.True(shell.Exploded);
        Assert.InRange(Time.TimeSinceStart - start, 0.9f, 0.96f);
        // The start and target are both at height 1, so a 6 metre arc peaks at 7, about halfway
        // through the flight.
        Assert.Equal(7f, top, 1);
        Assert.InRange(topAt, 0.44f, 0.5f);
        Assert.True(Vector3.Distance(shell.Transform.Position, new Vector3(-10f, 1f, 10f)) < 0.05f);
        Assert.True(shell.elementalMissileEffects[0].missileImpact.ActiveSelf);
        // The burst shell stays for about 3 seconds: it is alive after 2.9 and gone after 3.1.
        RunSeconds(2.9f);
        Assert.True(shell.IsAlive());
        RunSeconds(0.2f);
        Assert.False(shell.IsAlive());
    }

    /// <summary>
    /// The distance is from the player's feet to the landing point. At 3 the hit costs 15 with
    /// element 0 and 25 with element 1, while at 5 it costs nothing, so the edge of the range lies
    /// between them.
    /// </summary>
    [Theory]
    [InlineData(3f, 0, 85f)]
    [InlineData(5f, 0, 100f)]
    [InlineData(3f, 1, 75f)]
    public void ALandingWithinItsImpactRangeHurtsThePlayer(float away, int element, float hitPoints)
    {
        Tank(t => tankShell = t.missile, hp: 1000f);
        yard.Player.invulnerable = false;
        var feet = yard.Player.Transform.Position - new Vector3(0f, 1f, 0f);
        var shell = Lob(feet + new Vector3(-10f, 0f, 0f), feet + new Vector3(away, 0f, 0f), element);
        RunSeconds(1.2f);
        Assert.True(shell.Exploded);
        Assert.Equal(hitPoints, yard.Player.hitPoints, 2);
    }

    [Fact]
    public void AShellBurstsOnceOnPlainGroundInItsWay()
    {
        Tank(t => tankShell = t.missile, hp: 1000f);
        // The wall stands at the middle of the flight, where the arc is at its highest, about 7.
        // It reaches up to 12, so the shell cannot pass over it.
        Blocks.Box("Wall", new Vector3(-15f, 2f, 10f), new Vector3(0.5f, 20f, 10f));
        Step();
        var shell = Lob(new Vector3(-20f, 1f, 10f), new Vector3(-10f, 1f, 10f));
        RunSeconds(1.2f);
        Assert.True(shell.Exploded);
        Assert.InRange(shell.Transform.Position.X, -16f, -14f);
        // With its collider off, the burst shell can touch nothing more.
        Assert.False(shell.core.GetComponent<Engine.Physics.SphereCollider>().Enabled);
    }

    [Fact]
    public void AShortTriggerListIsOneSetUpErrorAndItsMissingTriggersAreSkipped()
    {
        var tank = Tank(t =>
        {
            t.fatLadyAnim = t.GameObject.AddComponent<Engine.Animation.Animator>();
            // Two triggers of the five leave Fire, Hurt and Outro without an entry. The run goes
            // through attack, damage and death, and must still log a single error and reach the
            // outro.
            t.fatAnimTriggers = new[] { "Intro", "Drive" };
        });
        RunSeconds(13f);
        Assert.Equal(FatLadyState.Attacking, tank.FatLadystate);
        tank.TakeDamage(100f, true);
        RunSeconds(1f);
        Assert.Equal(1, Count("needs five animation triggers"));
        Assert.True(tank.hasCalledOutro);
    }
}
