using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.World;

namespace Game.Templates;

/// <summary>Hazards built in code: the land mine with its detection sphere.</summary>
public static class HazardTemplates
{
    public const float MineDetectionRadius = 1.5f;

    private static readonly Vector3 MineSize = new(0.4f, 0.1f, 0.4f);
    private static Material mineCasing;
    private static Mesh mineMesh;
    private static AudioClip beep, blast;

    /// <summary>
    /// A mine on layer 0 whose blast reaches props, the player and NPC bodies, with a detection sphere child; it
    /// settles on the ground (layer 10) below it when it starts.
    /// </summary>
    public static MineExplosion Mine(string name, Vector3 at)
    {
        mineCasing ??= Levels.GymScenery.Lit(new Color(0.3f, 0.32f, 0.25f), 0.4f);
        mineMesh ??= Primitives.Box(MineSize);
        // Unscaled, so the detection sphere below it stays round.
        var body = new GameObject(name) { Tag = GameTags.Metal };
        body.Transform.Position = at + new Vector3(0f, MineSize.Y / 2f, 0f);
        body.AddComponent<BoxCollider>().Size = MineSize;
        var look = body.AddComponent<MeshRenderer>();
        (look.Mesh, look.SharedMaterial) = (mineMesh, mineCasing);
        var mine = body.AddComponent<MineExplosion>();
        mine.blastMask = GameLayers.Mask(GameLayers.Default, GameLayers.Player, GameLayers.NpcBody);
        mine.initPosMask = GameLayers.Mask(GameLayers.Ground);
        mine.beepFx = beep ??= Synth.ToClip("beep", Synth.Tone(1200f, 0.1f, Waveform.Square));
        mine.explosionFX = blast ??= Synth.ToClip("boom", Synth.Envelope(Synth.LowPass(Synth.Noise(0.8f, 304), 700f), 0.002f, 0.1f, 0.5f, 0.4f));
        var sound = body.AddComponent<AudioSource>();
        (sound.PlayOnAwake, sound.SpatialBlend) = (false, 1f);
        var sphere = new GameObject("Detection", body.Transform);
        var trigger = sphere.AddComponent<SphereCollider>();
        (trigger.Radius, trigger.IsTrigger) = (MineDetectionRadius, true);
        sphere.AddComponent<MineExplosion>().isRadiusCollider = true;
        return mine;
    }
}
