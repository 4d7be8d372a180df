/*
 * Checks how the player loses, keeps and regains hit points, and what follows from it: blocking,
 * pain feedback, extra lives, shields, death, reloads and the health display. Most tests load a
 * level, set fields on the player or weapon, call ApplyDamage, HealPlayer or Die directly and read
 * the result at once. Frames run only where input, a timer or a fade has to advance. The base
 * class records the sounds and answers connection checks as offline, so a test that needs a
 * connection sets the static flag after loading.
 */
using Engine;
using Game.Core;
using Game.Player;

namespace Game.Tests.Player;

public class PlayerDamageTests : PlayerBodyTest
{
    /// <summary>A zoomed block weapon absorbing 60 percent, with an attacker 3 m away in the given direction.</summary>
    private Level Blocking(out Transform attacker, Vector3 direction, bool onlyMelee = false)
    {
        var level = LoadLevel();
        var weapon = level.Weapon;
        weapon.zoomIsBlock = true;
        weapon.blockDefenseAmt = 0.6f;
        weapon.blockCoverage = 0.5f;
        weapon.hitCancelsBlock = false;
        weapon.onlyBlockMelee = onlyMelee;
        // The zoom button stays held after this method returns, so the block lasts until the test
        // releases it. The Step lets the player read the button and set zoomed.
        Hold("Zoom");
        Step();
        Assert.True(level.Player.zoomed);
        attacker = new GameObject("Attacker").Transform;
        attacker.Position = level.Player.Transform.Position + direction * 3f;
        return level;
    }

    [Fact]
    public void AShotAtTheLeaningUpperBodyHurtsThePlayer()
    {
        var level = LoadLevel(build: () => Game.Levels.Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f)));
        var walker = level.Rig.Walker;
        RunSeconds(1f);
        Hold("Lean Right");
        RunSeconds(1f);
        Assert.True(walker.leanCol.Enabled);

        var side = level.Player.Transform.Right;
        // The ray starts 5 units out on the leaning side and runs back towards the body, so the
        // first solid collider it meets should be the leaning one. Triggers are ignored so that
        // they cannot be hit instead.
        Assert.True(Engine.Physics.Physics.Raycast(walker.leanCol.Transform.Position + side * 5f, -side, out var hit, 10f, Engine.Physics.QueryTriggers.Ignore));
        Assert.Same(walker.leanCol, hit.Collider);
        // The leaning collider must offer a damage target of its own that passes the hit on to the
        // player: 100 - 10 = 90.
        var target = hit.Collider.GetComponent<IDamageable>();
        Assert.NotNull(target);
        target.ApplyDamage(10f, new GameObject("Shooter").Transform, false);
        Assert.Equal(90f, level.Player.hitPoints);
    }

    /// <summary>
    /// The last column is what a hit of 25 costs: blocked, 60 percent is absorbed and 25 * 0.4 = 10
    /// is lost; unblocked, all 25.
    /// </summary>
    public static TheoryData<string, Vector3, bool, bool, float> BlockCases => new()
    {
        { "front", Vector3.UnitZ, false, false, 10f },
        { "behind", -Vector3.UnitZ, false, false, 25f },
        { "melee-only weapon, gunshot", Vector3.UnitZ, true, false, 25f },
        { "melee-only weapon, melee hit", Vector3.UnitZ, true, true, 10f },
    };

    [Theory]
    [MemberData(nameof(BlockCases))]
    public void ABlockWeaponFacingTheAttackerAbsorbsItsShare(string situation, Vector3 direction, bool onlyMelee, bool melee, float lost)
    {
        var level = Blocking(out var attacker, direction, onlyMelee);
        var player = level.Player;
        player.ApplyDamage(25f, attacker, melee);

        Assert.True(MathF.Abs(100f - lost - player.hitPoints) < 0.001f, situation);
        // A loss below the full 25 marks the blocked rows, which must sound the block and show no
        // pain flash.
        bool blocked = lost < 25f;
        Assert.Equal(blocked, Played(player.otherfx).Contains("block"));
        Assert.Equal(blocked, Flashes().Length == 0);
        if (blocked) Assert.Equal(0.025f, player.lastKickFraction);
        else Assert.Equal(1f, Flashes()[0].alpha);
    }

    [Fact]
    public void NoBlockWithinTheWeaponsOwnSwingOrWithoutAnAttacker()
    {
        var level = Blocking(out var attacker, Vector3.UnitZ);
        level.Weapon.fireRate = 0.5f;
        // The swing began 0.2 s ago and lasts 0.5 s, so the weapon is still busy and the full 25
        // gets through.
        level.Weapon.shootStartTime = Time.TimeSinceStart - 0.2f;
        level.Player.ApplyDamage(25f, attacker, true);
        Assert.Equal(75f, level.Player.hitPoints, 3);

        // This puts the swing far in the past, leaving the missing attacker as the only reason not
        // to block: 75 - 25 = 50.
        level.Weapon.shootStartTime = -16f;
        level.Player.ApplyDamage(25f);
        Assert.Equal(50f, level.Player.hitPoints, 3);
    }

    [Fact]
    public void AHitCancellingTheBlockDropsTheZoomAndTheBlockStaysUntilZoomIsReleased()
    {
        var level = Blocking(out var attacker, Vector3.UnitZ);
        level.Weapon.hitCancelsBlock = true;
        level.Player.ApplyDamage(25f, attacker, true);
        Assert.False(level.Player.zoomed);
        // blockState outlives the zoom while the button is held. That keeps the next frame from
        // raising the block again straight away; only letting go of the button clears it.
        Assert.True(level.Player.blockState);
        Step();
        Assert.True(level.Player.blockState);
        Assert.False(level.Player.zoomed);
        Release("Zoom");
        Step();
        Assert.False(level.Player.blockState);
    }

    /// <summary>
    /// The first row is a hard hit that still leaves 69. The other two share a damage of 10 and
    /// differ only in health: 39 falls to 29 and sounds worse, 60 falls to 50 and does not.
    /// </summary>
    public static TheoryData<float, float, string> PainCases => new()
    {
        { 100f, 31f, "pain big" },
        { 39f, 10f, "pain big" },
        { 60f, 10f, "pain little" },
    };

    [Theory]
    [MemberData(nameof(PainCases))]
    public void HardHitsAndLowHealthSoundWorse(float hitPoints, float damage, string sound)
    {
        var player = LoadLevel().Player;
        player.hitPoints = hitPoints;
        player.ApplyDamage(damage);
        Assert.Equal(new[] { sound }, Played(player.otherfx));
    }

    [Fact]
    public void PainSoundsKeepHalfASecondApartAndUnderWaterTheDrowningOneSounds()
    {
        var level = LoadLevel();
        var player = level.Player;
        player.ApplyDamage(5f);
        RunSeconds(0.3f);
        player.ApplyDamage(5f);
        // The second hit came 0.3 s after the first, too soon for another sound. The third comes
        // 0.8 s after it and may sound again.
        Assert.Single(Played(player.otherfx));
        RunSeconds(0.5f);
        level.Rig.Walker.holdingBreath = true;
        player.ApplyDamage(5f);
        Assert.Equal("pain drown", Played(player.otherfx).Last());
    }

    [Fact]
    public void InvulnerableOrShieldedThePlayerKeepsHitPointsButFeelsTheHit()
    {
        var player = LoadLevel().Player;
        foreach (var shielded in new[] { false, true })
        {
            // Each pass sets just one of the two protections, so each is tested without help from
            // the other.
            player.invulnerable = !shielded;
            player.isPlayerShielded = shielded;
            // The wait lets the previous flash disappear and the gap between pain sounds run out;
            // without it the flash count and the two expected sounds would not come out.
            RunSeconds(1f);
            int flashes = Flashes().Length;
            player.ApplyDamage(20f);
            Assert.Equal(100f, player.hitPoints);
            Assert.Equal(Time.TimeSinceStart, player.timeLastDamaged);
            Assert.Equal(flashes + 1, Flashes().Length);
            Assert.Equal(0.15f, player.lastKickFraction);
        }
        Assert.Equal(2, Played(player.otherfx).Count);
    }

    [Fact]
    public void AHailOfHitsReusesThePainFlashesOnceTheyExist()
    {
        // Without pain sounds: the test's recording audio keeps a list of what played.
        var player = LoadLevel(p => p.painLittle = p.painBig = null).Player;
        player.invulnerable = true;
        // Adds up the bytes this thread allocates over the given frames, with a hit on every sixth
        // one: 300 frames make 50 hits. Step is inside the measurement, so the cost of fading the
        // flashes counts too.
        void Hail(int frames, ref long allocated, bool hits = true)
        {
            for (int f = 0; f < frames; f++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                if (hits && f % 6 == 0) player.ApplyDamage(10f);
                Step();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        long warmUp = 0, idle = 0, allocated = 0;
        // The warm-up creates the flashes that later hits reuse and gets first-time allocations
        // out of the way; its own total is not checked.
        Hail(240, ref warmUp);
        int copies = GameObject.FindAll<PainFade>(includeInactive: true).Length;
        // The test level spends a little now and then on its own; the hits add nothing to it.
        Hail(300, ref idle, hits: false);
        Hail(300, ref allocated);
        Assert.InRange(allocated, 0, idle);
        // Inactive flashes are counted too, so an unchanged number shows that hits reused old ones
        // and made no new ones.
        Assert.Equal(copies, GameObject.FindAll<PainFade>(includeInactive: true).Length);
        Assert.InRange(Flashes().Length, 1, copies);
        RunSeconds(1f);
        Assert.Empty(Flashes());
    }

    [Fact]
    public void HealingStopsAtTheMaximumAndLossesHurtUnlessHungerOrThirstCausedThem()
    {
        var player = LoadLevel().Player;
        player.hitPoints = 180f;
        // 180 + 50 would be 230, so the result shows the cap at 200.
        player.HealPlayer(50f);
        Assert.Equal(200f, player.hitPoints);
        Assert.Equal(200f, player.HealthText?.healthGui ?? 200f);

        player.hitPoints = 3f;
        // The true argument marks a loss from hunger or thirst: 3 - 5 = -2 is applied without
        // flash or sound.
        player.HealPlayer(-5f, true);
        Assert.Equal(-2f, player.hitPoints);
        Assert.Empty(Flashes());
        Assert.Empty(Played(player.otherfx));
        // Below zero the player counts as dead, so healing has no effect.
        player.HealPlayer(30f);
        Assert.Equal(-2f, player.hitPoints);

        player.hitPoints = 100f;
        player.HealPlayer(-5f);
        Assert.Equal(95f, player.hitPoints);
        Assert.Single(Flashes());
        Assert.Single(Played(player.otherfx));
    }

    [Fact]
    public void AnExtraLifeRevivesAtFullHealthWithGraceAndShield()
    {
        var level = LoadLevel();
        var player = level.Player;
        Assert.Equal(3, player.livesLeft);
        Assert.Equal(3, level.Canvas.lifeIcons.Count);
        // Two lives are left before the fatal hit, so one is spent and one of the three icons
        // stays lit.
        player.livesLeft = 2;
        player.ApplyDamage(150f);

        Assert.Equal(200f, player.hitPoints);
        Assert.Equal(1, player.livesLeft);
        Assert.Equal(new[] { true, false, false }, level.Canvas.lifeIcons.Select(i => i.ActiveSelf));
        Assert.True(player.invulnerable && player.isPlayerShielded);
        Assert.False(level.Screens.deathCanvasObj.ActiveSelf || level.Screens.noInternetCanvas.ActiveSelf);

        // After 4.1 s the invulnerability has ended but the shield has not, so the 50 damage still
        // does nothing. A second later the shield is gone as well and 200 drops to 150.
        RunSeconds(4.1f);
        Assert.False(player.invulnerable);
        player.ApplyDamage(50f);
        Assert.Equal(200f, player.hitPoints);
        RunSeconds(1f);
        Assert.False(player.isPlayerShielded);
        player.ApplyDamage(50f);
        Assert.Equal(150f, player.hitPoints);
    }

    [Fact]
    public void TheShieldIsMadeOnceInFrontOfTheCameraAndGoesAfterItsTime()
    {
        // Registered before the level loads, so that the player finds the shield under its
        // resource name when it first needs one.
        Resources.Register(FPSPlayer.ShieldResource, () => GameObject.Template("Shield"));
        var level = LoadLevel();
        var player = level.Player;
        player.ActivateADShield(2f);
        var shield = player.shieldObj;
        Assert.Same(player.mainCamTransform, shield.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0f, 2f), shield.Transform.LocalPosition);
        // A second call while the shield is up does not extend it: it still goes after the first 2
        // s, not after 10.
        player.ActivateADShield(10f);
        RunSeconds(2.1f);
        Assert.False(player.isPlayerShielded);
        Assert.False(shield.ActiveSelf);
        player.ActivateADShield(1f);
        Assert.Same(shield, player.shieldObj);
        Assert.True(shield.ActiveSelf);
    }

    [Fact]
    public void AReviveAfterAnInstantDeathReturnsToTheStartPoseOnce()
    {
        var level = LoadLevel(build: () => new GameObject("Grants").AddComponent<Game.Gameflow.AdManager>());
        var player = level.Player;
        var grants = ServiceLocator.adManager;
        var start = grants.originalPosition;
        // The flag asks the next revive to move the player to the start. The revive clears it, so
        // later revives leave the player where it is.
        grants.resetPositionInDeath = true;
        player.Transform.Position = new Vector3(5f, -30f, 5f);
        player.ApplyDamage(500f);
        Assert.Equal(start, player.Transform.Position);
        Assert.False(grants.resetPositionInDeath);
    }

    [Theory]
    [InlineData(true, "Death Screen")]
    [InlineData(false, "No Connection Screen")]
    public void WithoutLivesDeathOpensTheScreenForTheConnection(bool online, string screen)
    {
        var level = LoadLevel(p => p.livesLeft = 0);
        var player = level.Player;
        // Entering a level grants lives during its first frame, which runs after the set-up
        // callback, so the zero has to be set again here.
        player.livesLeft = 0;
        // Set only after loading, because loading a level resets the flag to false.
        FPSPlayer.isConnected = online;
        player.ApplyDamage(100f);

        Assert.Equal(0f, player.hitPoints);
        Assert.True(GameObject.Find(screen).ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(level.Hub.uiImages[0].ActiveSelf);

        // At zero without lives the player is dead, so neither a hit nor healing may change the
        // hit points or add a flash.
        int flashes = Flashes().Length;
        player.ApplyDamage(10f);
        player.HealPlayer(50f);
        Assert.Equal(0f, player.hitPoints);
        Assert.Equal(flashes, Flashes().Length);
    }

    [Fact]
    public void BelowZeroTheHitPointsCanBeHeldAtZero()
    {
        var player = LoadLevel().Player;
        player.livesLeft = 0;
        player.ApplyDamage(130f);
        Assert.Equal(-30f, player.hitPoints);
        // By default the value may go below zero, 100 - 130 = -30. With the flag off, the next hit
        // brings it to 0 and not to -31.
        player.showHpUnderZero = false;
        player.ApplyDamage(1f);
        Assert.Equal(0f, player.hitPoints);
    }

    [Fact]
    public void TheConnectionIsUnknownUntilTheTestAnswers()
    {
        // A true left over from earlier must be cleared on load, before the check answers. The
        // answer here is offline, so the flag stays false afterwards.
        FPSPlayer.isConnected = true;
        LoadLevel();
        Assert.Equal(1, connection.checks);
        Assert.False(FPSPlayer.isConnected);
        Step(2);
        Assert.False(FPSPlayer.isConnected);
    }

    [Fact]
    public void EnteringTheSameLevelAgainGrantsNoLivesAnotherLevelOrARestartGrantsThree()
    {
        // The random part keeps the scene names unique, so they cannot clash with scenes added
        // elsewhere in the same run.
        string first = "lives-a-" + Guid.NewGuid().ToString("N"), second = "lives-b-" + Guid.NewGuid().ToString("N");
        SceneManager.AddToBuild(first, () => Templates.PlayerSetup.Spawn(Vector3.Zero));
        SceneManager.AddToBuild(second, () => Templates.PlayerSetup.Spawn(Vector3.Zero));
        int Enter(string scene)
        {
            SceneManager.LoadNow(scene);
            // The lives are granted in the player's first frame, so they can only be read after
            // this Step.
            Step();
            return ServiceLocator.fpsPlayer.livesLeft;
        }

        Assert.Equal(3, Enter(first));
        Assert.Equal(SceneManager.IndexOf(first), Prefs.GetInt(FPSPlayer.LastLoadedSceneKey));
        // The stored index equals this scene's, so it counts as a re-entry and gives 0 lives.
        // Entering the second scene overwrites the index, which is why the first one grants three
        // again after it.
        Assert.Equal(0, Enter(first));
        Assert.Equal(3, Enter(second));
        Assert.Equal(3, Enter(first));
        // -1 matches no scene, so the next load counts as a fresh entry; the restart button stores
        // the same value.
        Prefs.SetInt(FPSPlayer.LastLoadedSceneKey, -1);
        Assert.Equal(3, Enter(first));
    }

    [Fact]
    public void DeathFadesOutAndReloadsTheLevelOnceHoweverOftenItIsCalled()
    {
        var level = LoadLevel();
        var player = level.Player;
        level.Rig.Walker.inputY = 1f;
        player.bulletTimeActive = true;
        player.Die();
        player.Die();
        // Two deaths and a restart must share a single fade, or the level would be reloaded more
        // than once.
        level.Screens.RestartButton();
        Assert.Equal(1, ReloadFades());
        Assert.Equal(new[] { "die" }, Played(player.otherfx));
        Assert.False(player.bulletTimeActive);
        Assert.Equal(0f, level.Rig.Walker.inputY);
        Assert.True(level.Rig.Walker.cancelSprint);

        // Long enough for the fade to finish and the reload to happen: the old player is gone and
        // the service locator holds a new one.
        RunSeconds(2.1f);
        Assert.False(player.IsAlive());
        Assert.NotNull(ServiceLocator.fpsPlayer);
        Assert.NotSame(player, ServiceLocator.fpsPlayer);
    }

    [Fact]
    public void RestartRunsTimeAgainAndFreezesTheControls()
    {
        var level = LoadLevel();
        // Time stands still while the death screen is open, so a restart has to set it going again
        // or the fade could not advance.
        Time.TimeScale = 0f;
        level.Weapon.shooting = true;
        level.Screens.RestartButton();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(level.Player.restarting);
        Assert.False(level.Weapon.shooting);
        Assert.Equal(-1, Prefs.GetInt(FPSPlayer.LastLoadedSceneKey));
        Assert.Equal(1, ReloadFades());
    }

    [Fact]
    public void ACutSceneMakesThePlayerInvulnerableWhileItPlays()
    {
        var player = LoadLevel().Player;
        GameEvents.OnTimeLineStateChanged.Fire(true);
        Assert.True(player.invulnerable);
        GameEvents.OnTimeLineStateChanged.Fire(false);
        Assert.False(player.invulnerable);
    }

    /// <summary>
    /// The columns are hit points, largest scale, smallest scale and beat time. The lower the
    /// health, the shorter the beat. At 90 no low-health band applies, and the player's own pulse
    /// of 1.1, 0.9 and 2 is used.
    /// </summary>
    public static TheoryData<float, float, float, float> HeartCases => new()
    {
        { 15f, 1.5f, 0.75f, 0.5f },
        { 25f, 1.3f, 0.8f, 0.8f },
        { 50f, 1.25f, 0.85f, 0.9f },
        { 74f, 1.2f, 0.8f, 1f },
        { 90f, 1.1f, 0.9f, 2f },
    };

    [Theory]
    [MemberData(nameof(HeartCases))]
    public void TheHeartBeatsFasterAsHealthFalls(float hitPoints, float max, float min, float time)
    {
        var level = LoadLevel(build: null, setUp: null);
        var heart = level.Canvas.spriteBounceHP;
        var player = level.Player;
        (player.maxScaleSprite, player.minScaleSprite, player.animTimeSprite) = (1.1f, 0.9f, 2f);
        player.hitPoints = hitPoints;
        player.UpdateHPBar();
        Assert.Equal((max, min, time), (heart.maxScale, heart.minScale, heart.animTime));
    }

    [Fact]
    public void TheHeartIconIsOptionalAndItsOwnPulseIsKept()
    {
        var level = LoadLevel();
        Assert.Equal((1.2f, 0.8f, 1f), (level.Player.maxScaleSprite, level.Player.minScaleSprite, level.Player.animTimeSprite));
        var player = LoadLevel(build: () => { }).Player;
        EngineObject.DestroyImmediate(ServiceLocator.gameplayCanvas.spriteBounceHP.GameObject);
        // Both the icon and the player's reference to it are removed, and the hit leaves 20 hit
        // points, where the heart would normally change its pulse.
        player.heartSpriteBounce_ref = null;
        player.ApplyDamage(80f);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void TheTrailingBarJumpsUpWithAHealAndFallsAfterItsWaitWithALoss()
    {
        var level = LoadLevel(p =>
        {
            Templates.PlayerHudTemplates.Dress(p);
            p.timeBeforeHPDiminishes = 0.5f;
            p.hpBarDiminishingDuration = 1f;
        });
        var player = level.Player;
        Assert.Same(level.Canvas.hpBar, player.hpBar);
        player.hitPoints = 20f;
        player.UpdateHPBar();
        // Two seconds cover the 0.5 s wait and the 1 s fall, so both bars start the next step at
        // 0.2.
        RunSeconds(2f);
        Assert.Equal(0.2f, player.hpBarDiminishing.FillAmount, 3);

        // 20 + 60 = 80: a gain moves both bars at once, without the wait.
        player.HealPlayer(60f);
        Step();
        Assert.Equal((0.8f, 0.8f), (player.hpBar.FillAmount, player.hpBarDiminishing.FillAmount));

        player.ApplyDamage(60f);
        Assert.Equal(0.2f, player.hpBar.FillAmount, 3);
        // The main bar drops immediately, but the trailing one is still waiting at 0.4 s. At 0.6 s
        // it is on its way down, and by 1.6 s it has reached 0.2.
        RunSeconds(0.4f);
        Assert.Equal(0.8f, player.hpBarDiminishing.FillAmount, 3);
        RunSeconds(0.2f);
        Assert.InRange(player.hpBarDiminishing.FillAmount, 0.3f, 0.79f);
        RunSeconds(1f);
        Assert.Equal(0.2f, player.hpBarDiminishing.FillAmount, 3);
    }

    [Fact]
    public void WithoutADurationTheTrailingBarStillReachesTheHealthBar()
    {
        var level = LoadLevel(Templates.PlayerHudTemplates.Dress);
        var player = level.Player;
        player.hpBarDiminishingDuration = 0f;
        // The wait object keeps its own seconds, so it is set directly. With no wait and no
        // duration, two frames must be enough to reach (100 - 40) / 100 = 0.6.
        player.timeBeforeHPDiminishes_Wait.Seconds = 0f;
        player.ApplyDamage(40f);
        Step(2);
        Assert.Equal(0.6f, player.hpBarDiminishing.FillAmount, 3);
    }
}
