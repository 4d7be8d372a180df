using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.Weapons;

namespace Game.Templates;

/// <summary>
/// The player's Force powers: the casting hand at weapon 12, a push and a pull under the camera, each with one
/// trigger volume per level in front of the player (longer and wider each level) and a burst of particles per
/// level, and the caster on the weapon root. Built into a player set-up while its scene builds.
/// </summary>
public static class ForcePowerRig
{
    /// <summary>Width, height and reach of the volume at levels 1, 2 and 3.</summary>
    public static readonly Vector3[] VolumeSizes = { new(3f, 2.4f, 5f), new(4.5f, 3f, 8f), new(6f, 3.5f, 11f) };
    /// <summary>How far in front of the eyes each volume begins.</summary>
    public const float VolumeStart = 0.3f;
    public const float PowerOnceWait = 0.25f;

    public static PlayerPowers Equip(GameObject playerSetUp, SO_ForcePower push = null, SO_ForcePower pull = null)
    {
        var inventory = playerSetUp.GetComponentInChildren<PlayerWeapons>(true);
        var hand = CastingHand.AddTo(inventory);
        var eyes = inventory.cameraObj.IsAlive() ? inventory.cameraObj.Transform : inventory.Transform;
        var player = playerSetUp.GetComponentInChildren<FPSPlayer>(true).Transform;
        var holder = new GameObject("Force Powers", eyes);
        var pushPower = Power<ForcePower_Push>(holder, push ?? PowerAssets.Push(), hand, player, new Color(0.55f, 0.8f, 1f, 0.5f));
        var pullPower = Power<ForcePower_Pull>(holder, pull ?? PowerAssets.Pull(), hand, player, new Color(1f, 0.66f, 0.35f, 0.5f));
        var caster = inventory.GameObject.AddComponent<PlayerPowers>();
        caster.powers = [pushPower, pullPower];
        caster.equippedPower = pushPower;
        caster.powerOnceWait = PowerOnceWait;
        return caster;
    }

    private static T Power<T>(GameObject holder, SO_ForcePower asset, WeaponBehavior hand, Transform player, Color colour) where T : ForcePowerBehaviour, new()
    {
        var obj = new GameObject(asset.displayName, holder.Transform);
        var power = obj.AddComponent<T>();
        power.so_ForcePower = asset;
        power.so_Power = asset;
        power._weaponBehavior = hand;
        int levels = VolumeSizes.Length;
        power.forceColliders = new GameObject[levels];
        power.forceParticles = new ParticleSystem[levels];
        bool inward = asset.forcePowerType == ForcePower.PULL;
        for (int i = 0; i < levels; i++)
        {
            power.forceColliders[i] = Volume(obj, asset, player, i);
            power.forceParticles[i] = Burst(obj, VolumeSizes[i], colour, inward, i);
        }
        return power;
    }

    private static GameObject Volume(GameObject power, SO_ForcePower asset, Transform player, int level)
    {
        var size = VolumeSizes[level];
        var volume = new GameObject("Volume Lv " + (level + 1), power.Transform) { Layer = GameLayers.IgnoreRaycast };
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, 0f, VolumeStart + size.Z * 0.5f);
        box.IsTrigger = true;
        var trigger = volume.AddComponent<ForcePower_Collider>();
        trigger.so_ForcePower = asset;
        trigger.playerTransform = player;
        trigger.col = box;
        trigger.forcePower = asset.forcePowerType;
        trigger.layerMask = GameLayers.Mask(GameLayers.NpcBody);
        volume.SetActive(false);
        return volume;
    }

    /// <summary>A cone of streaks over the volume's reach: out from the hand for a push, in from the far end for a pull.</summary>
    private static ParticleSystem Burst(GameObject power, Vector3 size, Color colour, bool inward, int level)
    {
        var obj = new GameObject("Particles Lv " + (level + 1), power.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, -0.1f, inward ? VolumeStart + size.Z : VolumeStart + 0.8f);
        if (inward) obj.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        var system = obj.AddComponent<ParticleSystem>();
        const float life = 0.45f;
        system.Looping = false;
        system.PlayOnAwake = false;
        system.Duration = life;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, 30 + 15 * level));
        system.StartLifetime = new ValueRange(life * 0.7f, life);
        system.StartSpeed = new ValueRange(size.Z / life * 0.7f, size.Z / life);
        system.StartSize = new ValueRange(0.04f, 0.1f);
        system.StartColor = colour;
        system.EndSizeMultiplier = inward ? 0.4f : 3f;
        system.ShapeAngle = MathF.Atan2(size.X * 0.5f, size.Z) * 180f / MathF.PI;
        system.ShapeRadius = inward ? size.X * 0.4f : 0.1f;
        system.SimulationSpace = SimulationSpace.World;
        system.ColorOverLifetime = new Gradient(Color.White, new Color(1f, 1f, 1f, 0f));
        system.Renderer.SharedMaterial = new Material(ParticleSystemRenderer.DefaultParticleMaterial) { Name = "Force", RenderMode = RenderMode.Additive };
        return system;
    }
}
