/*
 * Builds the template for the tank's shell, with both of its looks ready inside. The root carries
 * the missile and the impact effects, while the core carries the trigger sphere and the balls.
 * Element makes one look at a time and leaves it hidden, so a look has to be switched on before
 * anything shows.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Npcs.Bosses;

namespace Game.Templates;

public static partial class BossTemplates
{
    public const float ShellImpactRange = 4f;

    /// <summary>The tank's lobbed shell: a trigger-sphere core carrying a cannonball (15) or a fireball (25) look.</summary>
    public static GameObject TankShell()
    {
        var root = GameObject.Template("Tank Shell");
        root.Layer = GameLayers.IgnoreRaycast;
        var shell = root.AddComponent<ElementalMissile>();
        shell.impactRange = ShellImpactRange;
        var core = new GameObject("Core", root.Transform);
        core.Layer = GameLayers.IgnoreRaycast;
        var sphere = core.AddComponent<SphereCollider>();
        sphere.Radius = 0.45f;
        sphere.IsTrigger = true;
        // The collider sits on the core, so the impact component is placed there too and refers
        // back to the missile on the root.
        core.AddComponent<ElementalMissileImpact>().missile_ref = shell;
        shell.core = core;
        shell.elementalMissileEffects = new[]
        {
            Element("CanonBall", MissileType.CanonBall, 15f, root, core, NpcBodies.Lit(BossEffects.Soot), new Color(1f, 0.7f, 0.3f), BossSounds.CanonImpact),
            Element("FireBall", MissileType.FireBall, 25f, root, core, BossEffects.Glowing(BossEffects.Flame, BossEffects.Flame), BossEffects.Flame, BossSounds.FireImpact),
        };
        return root;
    }

    /// <summary>
    /// Builds one look and bundles it with its damage and sound. The trail hangs from the ball, so
    /// it is hidden and shown with it.
    /// </summary>
    private static ElementalMissileEffects Element(string name, MissileType type, float damage, GameObject root, GameObject core, Material look,
        Color burst, Engine.Audio.AudioClip sound)
    {
        var ball = NpcBodies.Part(name, core.Transform, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), Color.White, PrimitiveType.Sphere);
        var renderer = ball.GetComponent<MeshRenderer>();
        renderer.SharedMaterial = look;
        ball.SetActive(false);
        var trail = new GameObject(name + " Trail", ball.Transform);
        EffectTemplates.Burst(trail, burst, 12, 0.25f, 0.5f, 0.5f, additive: true).Looping = true;
        // Parented to the root rather than the core, so the impact can still show when the core is
        // switched off.
        var impact = BossEffects.Blast(name + " Impact", root.Transform, burst, 40, 0.5f, 7f, 0.8f);
        impact.SetActive(false);
        return new ElementalMissileEffects
        {
            missileName = name, missileType = type, missileCore = renderer, missileTrail = trail, missileImpact = impact, damage = damage, impactSound = sound,
        };
    }
}
