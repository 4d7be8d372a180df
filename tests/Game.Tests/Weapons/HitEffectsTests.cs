/*
 * Covers what a hit leaves behind: the impact object, sound and mark pool chosen by surface tag,
 * the scale and lifetime of a mark, the impact volume and the memory cost of sustained fire. The
 * choices are checked by calling WeaponEffects directly, while the lifetime and allocation tests
 * fire a real weapon at a box placed during loading and then advance time.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Levels;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Weapons;

public class HitEffectsTests : WeaponsTest
{
    /// <summary>
    /// The rows include the mixed cases: an untagged surface pairs the metal impact with dirt
    /// sounds and marks, stone hit in melee borrows the dirt melee marks, and glass keeps its
    /// ordinary sound and marks even in melee.
    /// </summary>
    [Theory]
    [InlineData(GameTags.Wood, false, "Wood Impact", "impact wood", WeaponPools.WoodMarks)]
    [InlineData(GameTags.Stone, true, "Stone Impact", "strike stone", WeaponPools.DirtMeleeMarks)]
    [InlineData(GameTags.Glass, true, "Glass Impact", "impact glass", WeaponPools.GlassMarks)]
    [InlineData(GameTags.Untagged, false, "Metal Impact", "impact dirt", WeaponPools.DirtMarks)]
    [InlineData(GameTags.Dirt, true, "Dirt Impact", "strike dirt", WeaponPools.DirtMeleeMarks)]
    [InlineData(GameTags.Metal, true, "Metal Impact", "strike metal", WeaponPools.MetalMeleeMarks)]
    public void TheSurfaceTagChoosesImpactSoundsAndMarks(string tag, bool melee, string impact, string sound, int marks)
    {
        var armed = LoadArmed();
        var (obj, sounds) = armed.Effects.SurfaceOf(tag, melee);
        Assert.Equal(impact, obj.Name);
        Assert.StartsWith(sound, sounds[0].Name);
        Assert.Equal(new[] { marks }, armed.Effects.MarksOf(tag, melee));
    }

    [Theory]
    [InlineData(GameLayers.Props, GameTags.Untagged)]
    [InlineData(GameLayers.NpcBody, GameTags.Untagged)]
    [InlineData(GameLayers.Default, GameTags.NoHitMark)]
    [InlineData(GameLayers.Default, GameTags.PickUp)]
    [InlineData(GameLayers.Default, GameTags.Flesh)]
    [InlineData(GameLayers.Default, GameTags.Water)]
    public void SomeLayersAndTagsTakeNoMark(int layer, string tag)
    {
        LoadArmed(settle: false);
        // Each row gives one reason to refuse: the layer rows are untagged, and the tag rows stay
        // on the default layer.
        var box = Blocks.Box("Target", Vector3.Zero, Vector3.One, tag: tag);
        box.Layer = layer;
        Assert.False(WeaponEffects.TakesMark(box.GetComponent<Collider>()));
    }

    /// <summary>
    /// Each axis is the reciprocal of the parent's, so a width of 2 gives 0.5 and the product is 1,
    /// which keeps the mark from being stretched.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 1f, 0.5f, 1f, 1f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f)]
    public void AMarkHolderUndoesItsParentsScale(float x, float y, float z, float hx, float hy, float hz) =>
        Assert.Equal(new Vector3(hx, hy, hz), WeaponEffects.HolderScale(new Vector3(x, y, z), null));

    [Fact]
    public void AMarkOnAWidePanelIsHeldAtHalfWidthStaysOpaqueTenSecondsAndGoesBackAfterTwenty()
    {
        GameObject panel = null;
        var armed = LoadArmed(ArsenalTemplates.Pistol, build: () => panel = Blocks.Box("Wide", new Vector3(0f, 1.9f, 5f), new Vector3(2f, 1f, 1f), tag: GameTags.Wood));
        // Without spread the shot goes straight ahead into the panel, so a mark is sure to be
        // found on it.
        armed.Held.shotSpread = 0f;
        FireFor(0.1f);
        var decal = panel.GetComponentInChildren<FadeOutDecals>();
        Assert.NotNull(decal);
        var holder = decal.parentObj;
        Assert.Equal(0.5f, holder.Transform.LocalScale.X, 4);
        var material = decal.RendererComponent.Material;
        // Counted from the shot, the checks fall at about 9.9 s (still opaque), 11.2 s (faded but
        // its holder active) and 20.4 s (holder switched off and back under the pool).
        RunSeconds(9.8f);
        Assert.Equal(1f, material.Color.A, 3);
        RunSeconds(1.3f);
        Assert.True(material.Color.A <= 0.01f);
        Assert.True(holder.ActiveSelf);
        RunSeconds(9.2f);
        Assert.False(holder.ActiveSelf);
        Assert.Same(QuibObjectPool.instance.Transform, holder.Transform.Parent);
    }

    [Fact]
    public void ImpactVolumesFollowTheWeapon()
    {
        LoadArmed(settle: false);
        var t = new GameObject("w");
        var shotgun = t.AddComponent<WeaponBehavior>();
        shotgun.projectileCount = 8;
        var pistol = new GameObject("p").AddComponent<WeaponBehavior>();
        pistol.semiAuto = true;
        var rifle = new GameObject("r").AddComponent<WeaponBehavior>();
        // The order is shotgun, rifle, pistol, then the rifle with a true first argument, which
        // gives full volume where the same rifle otherwise gets 0.8.
        Assert.Equal(new[] { 0.2f, 0.8f, 1f, 1f },
            new[] { WeaponEffects.ImpactVolume(false, shotgun), WeaponEffects.ImpactVolume(false, rifle), WeaponEffects.ImpactVolume(false, pistol), WeaponEffects.ImpactVolume(true, rifle) });
    }

    [Fact]
    public void AutomaticFireAtMarkedWallsAllocatesAlmostNothingOnceWarm()
    {
        var armed = LoadArmed(build: () => Blocks.Box("Wall", new Vector3(0f, 1.9f, 6f), new Vector3(6f, 4f, 0.3f), tag: GameTags.Stone),
            setUp: inventory =>
            {
                var rifle = inventory.BehaviourAt(ArsenalTemplates.Rifle);
                rifle.semiAuto = false;
                rifle.ammo = 5000;
                // A magazine of 2000 outlasts both firing spans, so no reload interrupts the
                // measurement.
                rifle.bulletsPerClip = rifle.bulletsToReload = rifle.bulletsLeft = 2000;
                // The marks, impacts and sounds are measured here; the cases' cost is the benchmark's shell case.
                rifle.spawnShell = false;
            });
        Hold(InputNames.Fire);
        // These frames warm up the pools and whatever is created on first use, so that the later
        // span counts the steady cost.
        Step(240);
        int bulletsBefore = armed.Held.bulletsLeft;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(120);
        // The difference is taken before the release and the assertions, whose message string
        // would otherwise be counted too.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Release(InputNames.Fire);
        // Guards against a false pass: a rifle that had stopped firing would also allocate next to
        // nothing.
        Assert.True(bulletsBefore - armed.Held.bulletsLeft >= 20, "the rifle kept firing");
        Assert.True(bytes < 1024, "allocated " + bytes + " bytes");
    }
}
