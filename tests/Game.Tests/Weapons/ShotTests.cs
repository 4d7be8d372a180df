/*
 * Checks what a fired bullet does to whatever it hits: the form of the damage call, the push on a
 * body, the number of pellets and the passage through water. Targets are created in the build
 * callback and captured in a local variable, which is set by the time LoadArmed returns. Spread is
 * set to zero so that the shots go straight at the target, and the dummy's or body's recorded
 * state is read afterwards.
 */
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Levels;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Weapons;

public class ShotTests : WeaponsTest
{
    /// <summary>
    /// The dummy records which form of damage call reached it last. On the default layer no call
    /// arrives, so the form stays empty, the total stays 0 and the player's hit time is not
    /// renewed.
    /// </summary>
    [Theory]
    [InlineData(GameLayers.DamageMessage, "one-argument", true)]
    [InlineData(GameLayers.Props, "eight-argument", true)]
    [InlineData(GameLayers.NpcBody, "eight-argument", true)]
    [InlineData(GameLayers.Damageable, "eight-argument", true)]
    [InlineData(GameLayers.SimpleDamageable, "one-argument", true)]
    [InlineData(GameLayers.Default, "", false)]
    public void TheHitLayerChoosesTheDamageForm(int layer, string form, bool hitTime)
    {
        RangeDummy dummy = null;
        var armed = LoadArmed(ArsenalTemplates.Pistol, build: () => dummy = FiringRange.Dummy("Dummy", new Vector3(0f, 1f, 6f), layer, GameTags.Untagged));
        armed.Held.shotSpread = 0f;
        FireFor(0.3f);
        Assert.Equal(form, dummy.lastForm);
        // A total of 20 means that one pistol bullet landed, whichever form carried it.
        Assert.Equal(hitTime ? 20f : 0f, dummy.total);
        Assert.Equal(hitTime, Time.TimeSinceStart - armed.Player.hitTime < 1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyABodyWithGravityIsPushed(bool gravity)
    {
        Rigidbody crate = null;
        var armed = LoadArmed(ArsenalTemplates.Pistol, build: () =>
        {
            // The box is 4 high with its centre at 2, so it stands on the ground and covers the
            // line of fire.
            var box = Blocks.Box("Crate", new Vector3(0f, 2f, 5f), new Vector3(1f, 4f, 1f));
            crate = box.AddComponent<Rigidbody>();
            crate.UseGravity = gravity;
            crate.Mass = 10f;
        });
        armed.Held.shotSpread = 0f;
        Hold(InputNames.Fire);
        Step(2);
        Release(InputNames.Fire);
        // Two more frames let the push show in the body's velocity before it is read.
        Step(2);
        float along = crate.Velocity.Z;
        if (gravity) Assert.True(along > 0.05f, "pushed at " + along);
        else Assert.Equal(0f, along, 3);
    }

    [Fact]
    public void TheShotgunSpendsOneShellAndCastsEightPellets()
    {
        RangeDummy dummy = null;
        var armed = LoadArmed(ArsenalTemplates.Shotgun, build: () => dummy = FiringRange.Dummy("Dummy", new Vector3(0f, 1f, 4f), GameLayers.Damageable, GameTags.Untagged));
        armed.Held.shotSpread = 0f;
        var shots = Shots(armed.Held);
        int before = armed.Held.bulletsLeft;
        FireFor(0.3f);
        // The shot is reported once, not once per pellet.
        Assert.Equal(new[] { true }, shots);
        Assert.Equal(before - 1, armed.Held.bulletsLeft);
        // With no spread all eight pellets reach the dummy, so its hit count equals the pellet
        // count.
        Assert.Equal(8, dummy.hits);
    }

    [Fact]
    public void AShotIntoWaterDamagesWhatIsBelowWithoutEffects()
    {
        RangeDummy under = null;
        var armed = LoadArmed(ArsenalTemplates.Pistol, build: () =>
        {
            // The water fills z from 4.5 to 5.5, between the player and the dummy at 8, so the
            // bullet has to cross it.
            var pool = Blocks.Trigger("Pool", new Vector3(0f, 1.9f, 5f), new Vector3(4f, 4f, 1f));
            pool.Tag = GameTags.Water;
            pool.Layer = GameLayers.Water;
            under = FiringRange.Dummy("Under", new Vector3(0f, 1f, 8f), GameLayers.Damageable, GameTags.Untagged);
        });
        armed.Held.shotSpread = 0f;
        FireFor(0.3f);
        Assert.Equal(1, under.hits);
        // The last impact effect is still the splash: hitting the dummy afterwards did not replace
        // it.
        Assert.Same(armed.Effects.waterImpact, armed.Effects.impactObj);
    }
}
