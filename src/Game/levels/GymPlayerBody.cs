using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Player;
using Game.Templates;
using Game.World;

namespace Game.Levels;

/// <summary>
/// The player's body in the gym: the player's heads-up texts, crosshair, pain flash, shield and voice, the scene
/// hub with the pause, death and no-connection screens, and a glowing pad to the right of the start that hurts
/// whoever stands on it.
/// </summary>
public static class GymPlayerBody
{
    public static readonly Vector3 HazardPosition = new(4.5f, 0f, -6f);
    private static readonly Vector3 HazardSize = new(3f, 2.5f, 3f);

    // The first build of a run enters the gym as the level select would, so the run starts with its extra lives.
    private static bool enteredThisRun;

    public static void Build()
    {
        if (!enteredThisRun) Prefs.SetInt(FPSPlayer.LastLoadedSceneKey, -1);
        enteredThisRun = true;
        var hub = LevelHub.Build();
        // The gym has no objective and no weapons, and its own panels take those corners.
        var display = GameObject.FindFirst<Gameflow.GameplayCanvas>(true);
        LevelHub.HidePanel(hub, display.enemiesLeftNumbers.Transform.Parent.GameObject);
        LevelHub.HidePanel(hub, display.weaponSlots);
        var player = GameObject.FindFirst<FPSPlayer>(true);
        if (player is not null)
        {
            PlayerHudTemplates.Dress(player);
            PlayerSounds.Dress(player);
        }
        Hazard();
    }

    private static void Hazard()
    {
        var pad = new GameObject("Hazard Pad");
        pad.Transform.Position = HazardPosition;
        var zone = new GameObject("Damage Zone", pad.Transform);
        zone.Transform.LocalPosition = new Vector3(0f, HazardSize.Y / 2f, 0f);
        var volume = zone.AddComponent<BoxCollider>();
        volume.Size = HazardSize;
        volume.IsTrigger = true;
        var damage = zone.AddComponent<DamageZone>();
        damage.damage = 15f;
        damage.delay = 0.5f;
        var glow = new Material(MaterialShader.Unlit, "Hazard") { RenderMode = RenderMode.AlphaBlend };
        glow.Color = new Color(1f, 0.25f, 0.1f, 0.55f);
        var plate = new GameObject("Glow", pad.Transform);
        plate.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        plate.Transform.LocalScale = new Vector3(HazardSize.X, 0.04f, HazardSize.Z);
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(PrimitiveType.Box);
        renderer.SharedMaterial = glow;
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
    }
}
