using Engine;
using Engine.Rendering;
using Game.Player;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The player's body in the gym: the player's heads-up texts, crosshair, pain flash, shield and voice, the scene
/// hub with the pause, death and no-connection screens, and a glowing pad to the right of the start that hurts
/// whoever stands on it.
/// </summary>
public static class GymPlayerBody
{
    public static readonly Vector3 HazardPosition = new(4.5f, 0f, -6f);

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
        var volume = pad.AddComponent<GymDamageVolume>();
        var glow = new Material(MaterialShader.Unlit, "Hazard") { RenderMode = RenderMode.AlphaBlend };
        glow.Color = new Color(1f, 0.25f, 0.1f, 0.55f);
        var plate = new GameObject("Glow", pad.Transform);
        plate.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        plate.Transform.LocalScale = new Vector3(volume.size.X, 0.04f, volume.size.Z);
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(PrimitiveType.Box);
        renderer.SharedMaterial = glow;
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
    }
}
