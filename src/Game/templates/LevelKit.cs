using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;
using Game.Player;
using Game.Weapons;

namespace Game.Templates;

/// <summary>
/// What every level starts from: sun and sky, the audio service, the object pool, the "NPC Manager" with the NPC
/// registry, the scene hub with its display and screens, the touch controls, and the player at the level's start.
/// The level gives the player its weapons (<see cref="Arm"/>).
/// </summary>
public static class LevelKit
{

    public static LevelKitParts Build(LevelPlan plan)
    {
        Atmosphere();
        EngineObject.Instantiate(CoreTemplates.AudioManager()).Name = "AudioManager";
        var pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
        pool.Transform.Position = new Vector3(0f, -50f, 0f);
        WeaponPools.Fill(pool);
        NpcTemplates.Manager();
        MinimapTemplates.Register();

        var hub = LevelHub.Build();
        var screens = hub.GetComponent<PauseManager>();
        screens.nextSceneName = plan.NextSceneName;
        var objective = hub.GetComponent<KillAllEnemiesMission>();
        objective.levelNum = plan.LevelNum;
        objective.timeForThreeStar = plan.TimeForThreeStar;
        objective.timeForTwoStar = plan.TimeForTwoStar;
        hub.GameObject.AddComponent<AdNetworkInit>();

        var display = GameObject.FindFirst<GameplayCanvas>(true);
        var touch = TouchControls.Build(display.Transform).GameObject;
        touch.AddComponent<TimelineStateObjectToggler>();
        hub.uiImages.Add(touch);

        var setUp = PlayerSetup.Spawn(plan.PlayerStart, plan.PlayerYaw);
        var start = new GameObject("Player Start").AddComponent<PlayerLevelStart>();
        start.Transform.Position = plan.PlayerStart + new Vector3(0f, PlayerSetup.BodyCentreHeight, 0f);
        var player = setUp.GetComponentInChildren<FPSPlayer>();
        PlayerHudTemplates.Dress(player);
        PlayerSounds.Dress(player);
        if (setUp.GetComponentsInChildren<Camera>().FirstOrDefault(c => c.CompareTag(Camera.MainCameraTag)) is { } eyes) MinimapTemplates.Show(player, eyes);
        // The radial weapon panel is chosen from with the pointer.
        new GameObject("Cursor").AddComponent<MouseHider>().cursorScreens.Add(hub.weaponSelect_ref.GameObject);
        return new LevelKitParts(hub, screens, objective, display, setUp, player);
    }

    /// <summary>
    /// Builds the arsenal into the player's rig with <paramref name="owned"/> owned and <paramref name="first"/> in
    /// hand, and puts the owned weapons into the heads-up slots in that order, each with its icon.
    /// </summary>
    public static PlayerWeapons Arm(LevelKitParts kit, int first, params int[] owned)
    {
        var inventory = ArsenalTemplates.Equip(kit.SetUp, first, owned);
        EffectTemplates.Dress(inventory.GetComponent<WeaponEffects>());
        var hub = kit.Hub;
        hub.weaponSlot = new DataComps.WeaponSlot[ArsenalTemplates.Count - 1];
        for (int i = 1; i < ArsenalTemplates.Count; i++)
            hub.weaponSlot[i - 1] = new DataComps.WeaponSlot
            {
                weaponName = inventory.weaponOrder[i].Name,
                wepNumber = i,
                hasGun = Array.IndexOf(owned, i) >= 0,
                wepImage = WeaponIcons.For(i),
            };
        for (int slot = 0; slot < owned.Length && slot < hub.weaponSlotEquippedGun.Length; slot++)
        {
            hub.weaponSlotEquippedGun[slot] = owned[slot];
            hub.weaponSlotStatus[slot] = true;
            var image = kit.Display.weaponSlotImage[slot];
            image.Sprite = WeaponIcons.For(owned[slot]);
            image.Enabled = image.Sprite is not null;
        }
        return inventory;
    }

    /// <summary>A clear afternoon: one sun with shadows, sky-coloured ambient light and fog that meets the horizon.</summary>
    private static void Atmosphere() =>
        new OutdoorLook("Level sky", new Color(0.3f, 0.5f, 0.82f), new Color(0.76f, 0.8f, 0.84f), new Color(0.45f, 0.42f, 0.38f),
            new Color(0.38f, 0.41f, 0.46f), 0.012f, new Color(1f, 0.94f, 0.84f), 1.1f, new Vector3(50f, -30f, 0f)).Apply();
}
