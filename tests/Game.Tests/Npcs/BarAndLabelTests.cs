/*
 * Tests the feedback a damaged NPC shows: the floating number labels and the health bar with its
 * slower trailing bar. Most cases load a yard with one soldier of 100 points, hit him through
 * ApplyDamage, let frames pass and read the fill or the label position. The fade test instead
 * builds a lone label and steps it at a chosen frame rate. Expected times are sums of the steps
 * run since the hit, so inserting a step shifts the checks after it.
 */
using Engine;
using Engine.Characters;
using Engine.UI;
using Game.Npcs;
using Game.Templates;

namespace Game.Tests.Npcs;

public class BarAndLabelTests : NpcTest
{
    /// <summary>
    /// A zero vector counts as no position given and becomes (0, 0, 20), so this helper cannot
    /// place the soldier at the origin. With 100 points the bar fractions read straight off the
    /// damage: a hit of 40 leaves 0.6.
    /// </summary>
    private static CharacterDamage Soldier(Vector3 at = default)
    {
        AI npc = null;
        LoadYard(() => npc = NpcTemplates.Soldier(at == default ? new Vector3(0f, 0f, 20f) : at, 2, watch: true), player: new Vector3(-40f, 0f, -40f));
        npc.CharacterDamageComponent.hitPoints = 100f;
        return npc.CharacterDamageComponent;
    }

    private static void Hit(CharacterDamage damage, float amount) =>
        damage.ApplyDamage(amount, Vector3.UnitZ, Vector3.Zero, null, false, false, null, 0f);

    [Fact]
    public void ThreeLabelsCycleWrapAndShowWholeNumbers()
    {
        var damage = Soldier();
        Hit(damage, 12.7f);
        Hit(damage, 3f);
        Hit(damage, 4f);
        Hit(damage, 5f);
        var texts = damage.damageTexts.Select(t => t.textm.Value).ToArray();
        // Four hits on three labels: 12, 3 and 4 fill them in order, then 5 wraps round and
        // overwrites the 12 in the first.
        Assert.Equal(new[] { "5", "3", "4" }, texts);
        // Fractions are cut off, not rounded: 12.7 gives 12. It is checked directly because the
        // label that showed it has been reused by now.
        Assert.Equal("12", DamageUIText.WholeNumber(12.7f));
        Assert.Equal("1234", DamageUIText.WholeNumber(1234.5f));
    }

    [Fact]
    public void HitsWithLabelsAndTheBarAllocateNothingOnceEachNumberWasShown()
    {
        var damage = Soldier();
        // Keeps the soldier alive: three rounds of 30 hits at up to 7 points take well under 1000.
        damage.hitPoints = 100000f;
        // The quietest of three rounds: a one-off growth in a later round is not a per-hit cost.
        long allocated = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long roundBytes = 0;
            for (int f = 0; f < 120; f++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                // A hit lands on each fourth frame, and its amount runs through all the values 1
                // to 7 within the first seven hits, so later rounds show only numbers already
                // seen.
                if (f % 4 == 0) Hit(damage, 1f + f % 7);
                Step();
                roundBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            allocated = Math.Min(allocated, roundBytes);
        }
        Assert.Equal(0, allocated);
        // Both values cut down to 6 and must return the very same string object, which is what
        // lets a repeated number cost no allocation.
        Assert.Same(DamageUIText.WholeNumber(6.2f), DamageUIText.WholeNumber(6.9f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    public void ALabelRisesItsDistanceInTheSameTimeWhereverTheNpcStands(float x)
    {
        var damage = Soldier(new Vector3(x, 0f, 20f));
        var label = damage.damageTexts[0];
        // Without sideways drift the journey is purely vertical, so its length must equal
        // yDistance and its duration yDistance / speed.
        label.horizontalOffsetRange = 0f;
        label.speed = 100f;
        var rect = label.GetComponent<RectTransform>();
        float startY = rect.AnchoredPosition.Y;
        Hit(damage, 5f);
        Assert.Equal(label.yDistance, label.journeyLength, 3);
        // The extra 0.04 s covers the last partial frame, yet is short enough that the label is
        // still active when read.
        RunSeconds(label.yDistance / label.speed + 0.04f);
        Assert.True(label.GameObject.ActiveSelf);
        Assert.Equal(startY + label.yDistance, rect.AnchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheFadeEndsInTheSameTimeAtAnyFrameRate(int fps)
    {
        var go = new GameObject("Label");
        go.AddComponent<RectTransform>();
        var text = go.AddComponent<Text>();
        text.Color = Color.White;
        var label = go.AddComponent<DamageUIText>();
        Step();
        label.Display("7");
        float dt = 1f / fps, t = 0f;
        Time.FixedFrameTime = dt;
        // The 3 s limit stops a label that never hides from looping forever; t then falls outside
        // the range below.
        while (go.ActiveSelf && t < 3f)
        {
            Runtime.Step(dt);
            t += dt;
        }
        // Time is counted in whole frames, and one frame at 30 fps is 0.033 s, so the window has
        // to be wider than that for the three rates to share it.
        Assert.InRange(t, 0.68f, 0.76f);
    }

    [Fact]
    public void TheTrailingBarWaitsEasesOntoTheFillAndTheBarHidesAfter()
    {
        var damage = Soldier();
        Assert.False(damage.hPCanvas.ActiveSelf);
        Hit(damage, 40f);
        Assert.True(damage.hPCanvas.ActiveSelf);
        Assert.Equal(0.6f, damage.HpBar.FillAmount, 3);
        // Time since the hit adds up over the steps: at 0.2 s the trail is still full, at 0.36 s
        // between full and 0.6, at 1.2 s on the fill, and by 1.7 s the canvas is hidden.
        RunSeconds(0.2f);
        Assert.Equal(1f, damage.hpBarDiminishing.FillAmount, 3);
        RunSeconds(0.16f);
        float midway = damage.hpBarDiminishing.FillAmount;
        Assert.InRange(midway, 0.61f, 0.99f);
        RunSeconds(0.84f);
        Assert.Equal(0.6f, damage.hpBarDiminishing.FillAmount, 3);
        RunSeconds(0.5f);
        Assert.False(damage.hPCanvas.ActiveSelf);
    }

    [Fact]
    public void WithNoTrailingTimeTheBarSnapsAndAHealSnapsUp()
    {
        var damage = Soldier();
        // With wait and easing both zero there is no time span to ease over; the trail must still
        // land on a proper 0.7.
        damage.hpBarDiminishingDuration = 0f;
        damage.timeBeforeHPDiminishes = 0f;
        Hit(damage, 30f);
        Step(2);
        Assert.Equal(0.7f, damage.hpBarDiminishing.FillAmount, 3);

        damage.hitPoints = 90f;
        // The points were raised by writing the field, so a hit of zero runs the damage path
        // without changing them, and the trail must go up to 90 / 100.
        Hit(damage, 0f);
        Step();
        Assert.Equal(0.9f, damage.hpBarDiminishing.FillAmount, 3);
    }

    [Fact]
    public void ASecondHitRestartsTheTrailFromWhereItIs()
    {
        var damage = Soldier();
        Hit(damage, 40f);
        RunSeconds(0.6f);
        float partWay = damage.hpBarDiminishing.FillAmount;
        Hit(damage, 20f);
        Step();
        // The second hit must neither send the trail back to full nor drop it to the old 0.6; it
        // carries on from the value it had, towards (100 - 40 - 20) / 100 = 0.4.
        Assert.Equal(partWay, damage.hpBarDiminishing.FillAmount, 2);
        RunSeconds(1.2f);
        Assert.Equal(0.4f, damage.hpBarDiminishing.FillAmount, 3);
    }
}
