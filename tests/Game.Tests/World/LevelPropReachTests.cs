/*
 * Checks that a barrel and a crate can be hurt along two separate paths: a ray stopped by the
 * damageable layer, and a blast that looks for layer 0. The helpers build both props with the
 * level's own skin and core functions, and Shoot stands in for the player's weapon. Each test
 * loads a scene, steps it so the props are in place, hurts one prop and reads the result from its
 * flags after more steps. The silent audio output set in the constructor must be there before a
 * scene loads, because an explosion plays sound.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;
using Game.Levels;
using Game.Templates;
using Game.Tests.Core;
using Game.World;

namespace Game.Tests.World;

/// <summary>
/// The level's barrels and crates wear two colliders: shots reach the one on layer 23, blasts and mines the one
/// on layer 0, and both hurt the same prop.
/// </summary>
public class LevelPropReachTests : CoreTest
{
    public LevelPropReachTests() => AudioSystem.Output = new SilentAudioOutput();

    private static ExplosiveObject Barrel(Vector3 feet) => Level03.ShotSkin(ProjectileTemplates.Barrel("Barrel", feet)).GetComponent<ExplosiveObject>();

    private static CrateDestroyable Crate(Vector3 feet)
    {
        // Half a metre up puts the base of the one-metre cube at the feet position.
        var box = Blocks.Box("Crate", feet + new Vector3(0f, 0.5f, 0f), Vector3.One);
        box.Layer = GameLayers.SimpleDamageable;
        var crate = box.AddComponent<CrateDestroyable>();
        crate.hp = 20f;
        // The box itself has left layer 0 for the shot layer, so without this core a blast would
        // find nothing to hurt.
        Level03.BlastCore(box, 0.9f);
        return crate;
    }

    /// <summary>What a player's shot does: the first collider on its way takes the form of its layer.</summary>
    private static RaycastHit Shoot(Vector3 from, Vector3 at, float damage)
    {
        // Triggers count as hits here, and a ray that meets nothing within 50 metres fails the
        // test at once.
        Assert.True(Physics.Raycast(from, Vector3.Normalize(at - from), out var hit, 50f, QueryTriggers.Collide));
        if (hit.GameObject.Layer == GameLayers.SimpleDamageable) hit.GameObject.GetComponent<IDamageable>()?.ApplyDamage(damage);
        return hit;
    }

    [Fact]
    public void AShotBarrelGoesOffThroughItsSkinAndItsBlastBreaksACrateThroughItsCore()
    {
        ExplosiveObject barrel = null;
        CrateDestroyable crate = null;
        Load(() =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f)).Layer = GameLayers.Ground;
            barrel = Barrel(Vector3.Zero);
            crate = Crate(new Vector3(2.5f, 0f, 0f));
        });
        Step(5);
        // The ray stays in the plane x = 0 while the crate spans x 2 to 3, so only the barrel's
        // blast can break the crate.
        var hit = Shoot(new Vector3(0f, 0.6f, -6f), barrel.Transform.Position, 100f);
        Assert.Equal("Shot Skin", hit.GameObject.Name);
        Assert.True(barrel.detonated);
        Step(30);
        Assert.True(barrel.audioPlayed);
        Assert.False(crate.IsAlive());
    }

    [Fact]
    public void AShotCrateBreaksThroughItsOwnLayerAndAMineSetsOffABarrelThroughItsCore()
    {
        ExplosiveObject barrel = null;
        CrateDestroyable crate = null;
        MineExplosion mine = null;
        Load(() =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f)).Layer = GameLayers.Ground;
            crate = Crate(new Vector3(-6f, 0f, 0f));
            barrel = Barrel(new Vector3(5f, 0f, 0f));
            mine = HazardTemplates.Mine("Mine", new Vector3(5f, 0f, 1.5f));
        });
        Step(5);
        // 25 damage against 20 hit points breaks the crate in one shot, and the barrel 11 metres
        // away plays no part.
        Shoot(new Vector3(-6f, 0.5f, -5f), crate.Transform.Position, 25f);
        Step();
        Assert.False(crate.IsAlive());

        // Called directly, so nobody has to step on the mine; the barrel stands 1.5 metres from
        // it.
        mine.CalculateDamage();
        Step(20);
        Assert.True(barrel.detonated);
    }
}
