/*
 * Checks when weapons fire: rate of fire at several frame rates, after pauses and in slow motion,
 * the semi, burst and automatic modes, and the click of a weapon that refuses. At normal speed
 * shot sounds are scheduled on the audio clock, so spacing is read from voice start times rather
 * than from frames. In slow motion they are played as one-shots, and there the weaponFired event
 * supplies the times.
 */
using Engine;
using Engine.Audio;
using Game.Core;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Weapons;

public class FireTimingTests : WeaponsTest
{
    /// <summary>An automatic rifle firing every 0.1 s.</summary>
    private static Armed Automatic()
    {
        var armed = LoadArmed(setUp: inventory =>
        {
            var rifle = inventory.BehaviourAt(ArsenalTemplates.Rifle);
            rifle.semiAuto = false;
            rifle.fireRate = 0.1f;
            rifle.ammo = 500;
        });
        return armed;
    }

    /// <summary>The audio-clock times at which the rifle's shot sound was scheduled, oldest first.</summary>
    private static List<double> ScheduledWhileStepping(WeaponBehavior weapon, int frames, float frameTime)
    {
        // A voice can stay listed for several frames, so its start time identifies the shot and is
        // stored once. One-shots are left out because they are not scheduled.
        var times = new List<double>();
        for (int i = 0; i < frames; i++)
        {
            Runtime.Step(frameTime);
            foreach (var voice in AudioSystem.Instance.Voices)
                if (voice.Clip == weapon.fireSnd && !voice.IsOneShot && !times.Contains(voice.StartTime)) times.Add(voice.StartTime);
        }
        return times;
    }

    /// <summary>
    /// At 144 frames per second 0.1 s is 14.4 frames, so shots fall between frames; firing on whole
    /// frames would not give even gaps.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void HeldFireSchedulesShotsExactlyTheFireRateApartAtAnyFrameRate(int fps)
    {
        var armed = Automatic();
        float frameTime = 1f / fps;
        Time.FixedFrameTime = frameTime;
        Hold(InputNames.Fire);
        // Covers 1.2 s, or 24, 72 and 172 frames, which has room for more than the ten shots
        // required.
        var times = ScheduledWhileStepping(armed.Held, (int)(1.2f * fps), frameTime);
        Assert.True(times.Count >= 10, "shots: " + times.Count);
        for (int i = 1; i < times.Count; i++) Assert.Equal(0.1, times[i] - times[i - 1], 6);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void AfterAPauseTheNextShotIsScheduledAtThePresent(float pause)
    {
        var armed = Automatic();
        // Leaves a running schedule behind. If the next shot simply continued it, its time would
        // lie in the past.
        FireFor(0.5f);
        RunSeconds(pause);
        Hold(InputNames.Fire);
        double before = Time.AudioTime;
        var times = ScheduledWhileStepping(armed.Held, 3, Frame);
        // The lower bound rejects a time left over from the earlier shots, and the upper one
        // allows a single frame of delay plus rounding.
        Assert.InRange(times[0] - before, 0.0, Frame + 1e-6);
    }

    [Fact]
    public void InSlowMotionShotsAreOneShotsAtLeastTheFireRateOfGameTimeApart()
    {
        var armed = Automatic();
        var fired = new List<float>();
        armed.Held.weaponFired += _ => fired.Add(Time.TimeSinceStart);
        // At this scale 0.1 s of game time lasts about 0.29 s of real time.
        Time.TimeScale = 0.35f;
        armed.Player.bulletTimeActive = true;
        Hold(InputNames.Fire);
        RunSeconds(3f);
        Assert.True(fired.Count >= 3);
        // Only a minimum gap is required, since these shots wait for a frame; the small margin
        // absorbs float rounding.
        for (int i = 1; i < fired.Count; i++) Assert.True(fired[i] - fired[i - 1] >= 0.1f - 1e-4f, "gap " + (fired[i] - fired[i - 1]));
        Assert.Contains(AudioSystem.Instance.Voices, v => v.Clip == armed.Held.fireSnd && v.IsOneShot);
    }

    [Fact]
    public void SemiAutomaticFiresOncePerPress()
    {
        var armed = LoadArmed(ArsenalTemplates.Pistol);
        var shots = Shots(armed.Held);
        // Holding for a full second still gives one shot, and the second press adds exactly one
        // more.
        FireFor(1f);
        Assert.Single(shots);
        FireFor(0.3f);
        Assert.Equal(2, shots.Count);
    }

    [Fact]
    public void ABurstFiresThreeShotsThenNeedsTheKeyLetGo()
    {
        var armed = LoadArmed(setUp: inventory =>
        {
            var rifle = inventory.BehaviourAt(ArsenalTemplates.Rifle);
            rifle.semiAuto = false;
            rifle.burstFire = true;
        });
        var shots = Shots(armed.Held);
        // Long enough for more than three shots, so the count shows that the burst ends while the
        // key is still down.
        FireFor(1.5f);
        Assert.Equal(3, shots.Count);
        FireFor(1f);
        Assert.Equal(6, shots.Count);
    }

    [Fact]
    public void AutomaticFiresWhileHeld()
    {
        var armed = Automatic();
        var shots = Shots(armed.Held);
        FireFor(1f);
        // One second at 0.1 s per shot is ten shots, with one either way for the first and last
        // frame.
        Assert.InRange(shots.Count, 9, 11);
    }

    [Fact]
    public void TheModeKeyCyclesSemiBurstAutomaticWithAClickEach()
    {
        var armed = LoadArmed();
        var rifle = armed.Held;
        var modes = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            armed.Input.fireModePress = true;
            Step();
            // The press lasts one frame and is followed by a frame without it, so every pass
            // counts as a new press. The rifle starts in semi, and the fourth press wraps round to
            // burst.
            armed.Input.fireModePress = false;
            Step();
            modes.Add(rifle.semiAuto ? "semi" : rifle.burstFire ? "burst" : "auto");
        }
        Assert.Equal(new[] { "burst", "auto", "semi", "burst" }, modes);
        Assert.Equal(4, Starts(rifle.otherfx, rifle.noammoSnd));
    }

    [Fact]
    public void AnEmptyWeaponClicksOncePerPress()
    {
        var armed = LoadArmed(setUp: inventory =>
        {
            var rifle = inventory.BehaviourAt(ArsenalTemplates.Rifle);
            rifle.bulletsLeft = 0;
            // The reserve is emptied too, otherwise the weapon would have rounds to reload.
            rifle.ammo = 0;
        });
        FireFor(1f);
        FireFor(0.5f);
        Assert.Equal(2, Starts(armed.Held.otherfx, armed.Held.noammoSnd));
    }

    [Fact]
    public void UnderWaterARifleRefusesWithASingleClickAndTheSmgFires()
    {
        var armed = LoadArmed();
        var walker = armed.Rig.Walker;
        // Disabled so that the walker does not overwrite the swim state set by hand below.
        walker.Enabled = false;
        walker.holdingBreath = true;
        walker.lowerGunForSwim = false;
        var rifleShots = Shots(armed.Held);
        FireFor(1f);
        Assert.Empty(rifleShots);
        Assert.Equal(1, Starts(armed.Held.otherfx, armed.Held.noammoSnd));

        armed.Inventory.EquipWeapon(ArsenalTemplates.Smg);
        RunSeconds(1.5f);
        // Held now refers to the SMG, so its shots need a recorder of their own.
        var smgShots = Shots(armed.Held);
        FireFor(0.5f);
        Assert.NotEmpty(smgShots);
    }
}
