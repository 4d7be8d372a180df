/*
 * Checks when a power's level is saved, taken over and announced: loading saves a first level, and
 * casting compares the experience with it.
 */
using Engine;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Powers;

public class AnnouncementTests : PowersTest
{
    [Fact]
    public void AFreshPowerSavesLevelOneAndAnnouncesItAtItsFirstCastOnly()
    {
        var c = LoadCaster();
        Assert.Equal(1, Prefs.GetInt(PowerAssets.PushName + "lv"));
        Assert.Equal(1, Prefs.GetInt(PowerAssets.PullName + "lv"));
        // The saved level is already 1, but the power itself takes it over only at a cast.
        Assert.Equal(0, c.Push.CurrentLevel);
        c.Push.ExecutePower();
        c.Push.ExecutePower();
        Assert.Equal(1, Count("Force Push Lv 1"));
        Assert.Equal(1, c.Push.CurrentLevel);
        Assert.Equal(0, Count("Force Pull Lv"));
    }

    [Fact]
    public void ExperienceGainedSinceTheSavedLevelIsAnnouncedAndSavedAtTheNextCast()
    {
        var push = PowerAssets.Push();
        // With 35 experience each of the three thresholds takes 10 and 5 remain, so the level is
        // 4, one above the saved 3.
        push.experiencePerLevel = [10f, 10f, 10f];
        Prefs.SetInt(PowerAssets.PushName + "lv", 3);
        Prefs.SetFloat(PowerAssets.PushName + "xp", 35f);
        var c = LoadCaster(push: push);
        Assert.Equal(3, c.Push.CurrentLevel);
        c.Push.ExecutePower();
        Assert.Equal(1, Count("Force Push Lv 4"));
        Assert.Equal(4, Prefs.GetInt(PowerAssets.PushName + "lv"));
        Assert.Equal(4, push.currentLevel);
    }
}
