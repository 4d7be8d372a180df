using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Npcs;
using Game.Weapons;

namespace Game.Templates;

/// <summary>
/// What a tick-driven NPC needs to be thrown by the Force: a kinematic body over its hit boxes (the navigation
/// moves it until a throw hands it to gravity) and its <see cref="NPC_Force"/>, with a dust flash and a thud
/// where it hits a wall on <see cref="GameLayers.ForceWall"/>.
/// </summary>
public static class ForceReceivers
{
    public const float BodyMass = 60f;
    public const float RestDrag = 0f;
    public const float ThrownDrag = 0.4f;

    private static AudioClip[] thuds;

    public static NPC_Force Dress(AI brain)
    {
        var root = brain.GameObject;
        var body = root.GetComponent<Rigidbody>() ?? root.AddComponent<Rigidbody>();
        body.Mass = BodyMass;
        body.FreezeRotation = true;
        body.UseGravity = false;
        body.IsKinematic = true;
        body.Drag = RestDrag;
        brain._rigid = body;
        var force = root.AddComponent<NPC_Force>();
        force._AI = brain;
        force.dragToSetWithGravit = ThrownDrag;
        force.initialRigidDrag = RestDrag;
        force.hitLayer = GameLayers.Mask(GameLayers.ForceWall);
        force.forceWallImpact = WallImpact();
        force.forceWallImpact_sfx = thuds ??= [WeaponSounds.Impact("force wall thud", 260f, 0.09f, 621, 70f), WeaponSounds.Impact("force wall thud 2", 320f, 0.08f, 622, 55f)];
        force.pushTrustUp = 12000f;
        force.pushStunDuration = 1.6f;
        force.pullTrustUp = 9000f;
        force.pullStunDuration = 1.3f;
        // Woken by a throw; until then the brain and the navigation own the body.
        force.Enabled = false;
        return force;
    }

    /// <summary>A puff of grey dust and a ring of chips, played where the thrown body meets the wall.</summary>
    private static GameObject WallImpact()
    {
        var impact = GameObject.Template("Force Wall Impact");
        var dust = impact.AddComponent<ParticleSystem>();
        dust.Looping = false;
        dust.Duration = 0.8f;
        dust.RateOverTime = 0f;
        dust.Bursts.Add(new ParticleBurst(0f, 26));
        dust.StartLifetime = new ValueRange(0.4f, 0.8f);
        dust.StartSpeed = new ValueRange(1.5f, 4f);
        dust.StartSize = new ValueRange(0.12f, 0.3f);
        dust.StartColor = new Color(0.75f, 0.72f, 0.66f, 0.8f);
        dust.EndSizeMultiplier = 2.5f;
        dust.ShapeAngle = 70f;
        dust.ShapeRadius = 0.2f;
        dust.GravityModifier = 0.3f;
        dust.SimulationSpace = SimulationSpace.World;
        dust.ColorOverLifetime = new Gradient(Color.White, new Color(1f, 1f, 1f, 0f));
        return impact;
    }
}
