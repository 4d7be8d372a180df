/*
 * Checks the health bar over an enemy: the damage labels, the fill that drops at once and the
 * second fill that trails behind it. Barred builds the creature with its bar and runs one frame,
 * after which tests apply damage and step 0.02 s frames to look at the trail at chosen moments.
 */
using Engine;
using Engine.UI;
using Game.Npcs;
using Game.Npcs.Brains;
using Game.Templates;

namespace Game.Tests.Npcs.Brains;

public class HpBarTests : CreatureTest
{
    private AIEnemyHpBar bar;

    private void Barred(bool withAsset = true, bool withEnemy = true, float duration = 0.5f)
    {
        Creature(go =>
        {
            bar = go.AddComponent<AIEnemyHpBar>();
            bar.enemy = withEnemy ? go.GetComponent<Enemy>() : null;
            bar.hPCanvas = NpcRemains.BarCanvas(go.Transform, 1f, out bar.HpBar, out bar.hpBarDiminishing, bar.damageTexts);
            bar.timeBeforeHPDiminishes = 0.2f;
            bar.hpBarDiminishingDuration = duration;
            // Unlike the creature's 100 hit points on purpose: the fills expected below are
            // fractions of 100, so they come out right if the data asset's value has replaced this
            // one.
            bar.initialHitPoints = 50f;
            return Array.Empty<AIAction>();
        });
        if (!withAsset) creature.characterSO = null;
        Step();
    }

    private Text Label(int index) => bar.damageTexts[index].GetComponent<Text>();

    /// <summary>
    /// The hits use labels 0, 1, 2 and 0 again, which leaves the index at 1. Fractions are cut off,
    /// not rounded: 12.9 shows 12 and 7.5 shows 7.
    /// </summary>
    [Fact]
    public void With_three_labels_the_fourth_hit_reuses_the_first_and_shows_whole_numbers()
    {
        Barred();
        creature.ApplyDamage(12.9f);
        Assert.Equal("12", Label(0).Value);
        creature.ApplyDamage(5f);
        creature.ApplyDamage(6f);
        creature.ApplyDamage(7.5f);
        Assert.Equal("7", Label(0).Value);
        Assert.Equal(1, bar.damageTextIndex);
        Assert.Equal((100f - 12.9f - 5f - 6f - 7.5f) / 100f, bar.HpBar.FillAmount, 4);
        Assert.True(bar.hPCanvas.ActiveSelf);
    }

    [Fact]
    public void The_trailing_fill_follows_after_its_pause_and_a_second_hit_restarts_it_a_frame_later()
    {
        Barred();
        creature.ApplyDamage(50f);
        // 8 frames (0.16 s) are still within the 0.2 s pause; 14 more reach 0.44 s, about halfway
        // through the 0.5 s slide from 1 to 0.5.
        Step(8);
        Assert.Equal(1f, bar.hpBarDiminishing.FillAmount);
        Step(14);
        float partWay = bar.hpBarDiminishing.FillAmount;
        Assert.InRange(partWay, 0.5f, 0.999f);
        Assert.True(bar.isHpBar_Diminishing);

        creature.ApplyDamage(10f);
        // The hit clears the flag at once and the next frame sets it again, with the fill held
        // where it was; 50 frames then cover pause and slide down to 40/100.
        Assert.False(bar.isHpBar_Diminishing);
        Step();
        Assert.True(bar.isHpBar_Diminishing);
        Assert.Equal(partWay, bar.hpBarDiminishing.FillAmount);
        Step(50);
        Assert.Equal(0.4f, bar.hpBarDiminishing.FillAmount, 3);
    }

    [Fact]
    public void A_trail_of_no_length_lands_at_once()
    {
        Barred(duration: 0f);
        creature.ApplyDamage(25f);
        // 12 frames (0.24 s) just pass the pause, so a slide of any visible length would still be
        // under way.
        Step(12);
        Assert.Equal(0.75f, bar.hpBarDiminishing.FillAmount, 4);
        Assert.False(bar.isHpBar_Diminishing);
    }

    [Fact]
    public void A_bar_without_an_enemy_switches_itself_off()
    {
        Barred(withEnemy: false);
        Assert.False(bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bar_without_a_data_asset_keeps_its_scene_value()
    {
        Creature(go =>
        {
            bar = go.AddComponent<AIEnemyHpBar>();
            bar.enemy = go.GetComponent<Enemy>();
            bar.initialHitPoints = 50f;
            return Array.Empty<AIAction>();
        });
        creature.characterSO = null;
        Step();
        Assert.Equal(50f, bar.initialHitPoints);
    }
}
