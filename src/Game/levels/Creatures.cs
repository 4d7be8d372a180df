/*
 * Sets up an outdoor scene through a single call to Build, which works from the ground up: sky and
 * light, ground, navigation, object pool, hub, player, and last the creature pen. Results are
 * handed on from step to step. WeaponPools.Fill takes the pool just made, the spawned player
 * object goes to the HUD and to Equip, and Equip returns the inventory whose WeaponEffects are
 * dressed. Apart from the two fixed positions the class keeps no state.
 */
using Engine;
using Engine.Navigation;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.Templates;
using Game.Weapons;

namespace Game.Levels;

/// <summary>
/// The creature test scene: open ground under a sky, the player armed outside the creature pen's gate, and the pen.
/// Until the arena exists this is the pen's frame; the arena places the same section by calling
/// <see cref="CreaturePen.Build"/>.
/// </summary>
public static class Creatures
{
    public static readonly Vector3 PenCentre = new(0f, 0f, 10f);
    public static readonly Vector3 PlayerStart = new(0f, 0f, -12f);

    public static void Build()
    {
        Atmosphere();
        // One metre thick and centred at -0.5, so its top is at Y 0, the height both PenCentre and
        // PlayerStart assume.
        var ground = Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f), tag: GameTags.Dirt, material: Dirt());
        ground.Layer = GameLayers.Ground;
        new GameObject("Navigation").AddComponent<NavMeshSurface>().Settings = new NavMeshBuildSettings { AgentRadius = 0.4f, AgentHeight = 1.8f };
        var pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
        pool.Transform.Position = new Vector3(0f, -30f, 0f);
        WeaponPools.Fill(pool);
        LevelHub.Build();
        var setUp = PlayerSetup.Spawn(PlayerStart);
        PlayerHudTemplates.Dress(setUp.GetComponentInChildren<FPSPlayer>());
        new GameObject("Cursor").AddComponent<MouseHider>();
        var inventory = ArsenalTemplates.Equip(setUp, ArsenalTemplates.Rifle, 1, 2, 3, 4, 5, 6, 7, 8);
        EffectTemplates.Dress(inventory.GetComponent<WeaponEffects>());
        CreaturePen.Build(PenCentre);
    }

    private static Material Dirt()
    {
        var dirt = new Material(MaterialShader.Lit, "Yard dirt") { Color = Color.White };
        dirt.MainTexture = ProceduralTextures.Speckle(128, new Color(0.42f, 0.36f, 0.27f), 0.25f, 17);
        dirt.MainTextureScale = new Vector2(20f, 20f);
        return dirt;
    }

    private static void Atmosphere()
    {
        // Used for the sky's horizon and for the fog, so that far ground fades into the sky; with
        // two different colours a visible band would appear where they meet.
        var horizon = new Color(0.7f, 0.74f, 0.78f);
        RenderSettings.Skybox = new Material(MaterialShader.Skybox, "Pen sky");
        RenderSettings.Skybox.SetColor("_SkyColor", new Color(0.3f, 0.45f, 0.72f));
        RenderSettings.Skybox.SetColor("_HorizonColor", horizon);
        RenderSettings.Skybox.SetColor("_GroundColor", new Color(0.4f, 0.38f, 0.35f));
        RenderSettings.AmbientLight = new Color(0.38f, 0.4f, 0.45f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        // By the usual squared formula, exp(-(0.015 * 40)^2) is about 0.7, so some 30% of the
        // colour at 40 m is fog.
        RenderSettings.FogDensity = 0.015f;
        RenderSettings.FogColor = horizon;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = new Color(1f, 0.94f, 0.84f);
        sun.Intensity = 1.05f;
        sun.Shadows = true;
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);
    }
}
