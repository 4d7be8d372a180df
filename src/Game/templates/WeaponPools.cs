/*
 * Defines the fixed pool indices and builds a level's pool registry to match them. Fill empties
 * objRegistry and then passes the templates with their sizes through Add, which appends one
 * MultiDimensionalPool, so an entry's index is simply its place in the call order. The constants
 * and that order must change together: an Add put in the middle shifts the entries after it, and
 * spawns by their constants would fetch the wrong prefab.
 */
using Engine;
using Game.Core;

namespace Game.Templates;

/// <summary>
/// The object-pool indices the weapons and their effects spawn by, one table for templates and levels alike;
/// <see cref="Fill"/> gives a level's pool its entries in this order.
/// </summary>
public static class WeaponPools
{
    /// <summary>
    /// Fill adds this entry first, so AudioPool has to be 0. AmmoPickup takes index 0 to mean no
    /// pool and destroys itself, so a pickup's template can't use this place.
    /// </summary>
    public const int TempAudio = PlayAudioAtPos.AudioPool;
    public const int DirtMarks = 1;
    public const int MetalMarks = 2;
    public const int WoodMarks = 3;
    public const int GlassMarks = 4;
    public const int StoneMarks = 5;
    public const int DirtMeleeMarks = 6;
    public const int MetalMeleeMarks = 7;
    public const int WoodMeleeMarks = 8;
    public const int Tracers = 9;
    public const int Trails = 10;
    public const int MuzzleParticles = 11;
    public const int Grenades = 12;
    public const int PistolCases = 13;
    public const int RifleCases = 14;
    public const int ShotgunHulls = 15;
    public const int SniperCases = 16;
    public const int Arrows = 17;
    public const int Rockets = 18;
    public const int LauncherRounds = 19;
    public const int HomingMissiles = 20;

    /// <summary>Replaces the pool's entries with the weapons' set, entry i at index i.</summary>
    public static void Fill(QuibObjectPool pool)
    {
        // Without the clear, entries already registered would keep the low indices and push the
        // weapons' set up. With it, filling twice still leaves the same 21 entries.
        pool.objRegistry.Clear();
        Add(pool, CoreTemplates.TempAudio(), 12);
        Add(pool, EffectTemplates.Mark("Dirt Mark", EffectTemplates.DirtMark, 0.09f), 24);
        Add(pool, EffectTemplates.Mark("Metal Mark", EffectTemplates.MetalMark, 0.06f), 24);
        Add(pool, EffectTemplates.Mark("Wood Mark", EffectTemplates.WoodMark, 0.07f), 24);
        Add(pool, EffectTemplates.Mark("Glass Mark", EffectTemplates.GlassMark, 0.12f), 12);
        Add(pool, EffectTemplates.Mark("Stone Mark", EffectTemplates.StoneMark, 0.08f), 24);
        Add(pool, EffectTemplates.Mark("Dirt Slash", EffectTemplates.DirtMark, 0.2f, 0.35f), 8);
        Add(pool, EffectTemplates.Mark("Metal Slash", EffectTemplates.MetalMark, 0.16f, 0.35f), 8);
        Add(pool, EffectTemplates.Mark("Wood Slash", EffectTemplates.WoodMark, 0.18f, 0.35f), 8);
        Add(pool, EffectTemplates.FlyingTracer(), 8);
        Add(pool, EffectTemplates.Trail(), 6);
        Add(pool, EffectTemplates.MuzzleSparks(), 6);
        Add(pool, ArsenalTemplates.GrenadeBody(), 4, ignorePlayer: true);
        Add(pool, ShellTemplates.PistolCase(), 16);
        Add(pool, ShellTemplates.RifleCase(), 60);
        Add(pool, ShellTemplates.ShotgunHull(), 8);
        Add(pool, ShellTemplates.SniperCase(), 6);
        Add(pool, ProjectileTemplates.Arrow(ProjectileArsenal.Bow), 12, ignorePlayer: true);
        Add(pool, ProjectileTemplates.Rocket(), 12, ignorePlayer: true);
        Add(pool, ProjectileTemplates.LauncherRound(), 8, ignorePlayer: true);
        Add(pool, ProjectileTemplates.HomingMissile(), 2);
    }

    /// <summary>
    /// Appends at the end, so the new index equals the count before the call: GrenadeBody follows
    /// 12 entries and lands at Grenades, 12.
    /// </summary>
    private static void Add(QuibObjectPool pool, GameObject template, int size, bool ignorePlayer = false) =>
        pool.objRegistry.Add(new MultiDimensionalPool { prefab = template, poolSize = size, ignorePlayerCollision = ignorePlayer });
}
