using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Navigation;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Player;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The two-team level: a long valley between the Halvik camp in the south and the Drossen camp in the north. The
/// player picks a side under a camera over the valley; the side's intro plays, the player marches on the other
/// camp, three sections along the way wake more of the enemy as he passes, and killing every enemy unit
/// completes the level. A fader brings the level in from black.
/// </summary>
public static class TwoTeams
{
    public const int LevelNumber = 9;
    public const float ThreeStarSeconds = 180f;
    public const float TwoStarSeconds = 360f;
    public const float HalfWidth = 24f;
    public const float HalfLength = 80f;
    public const float IntroSeconds = 4f;
    public const float FadeSeconds = 1.5f;
    public const string HalvikButton = "Halvik", DrossenButton = "Drossen", SkipButton = "Skip Intro";
    public const string FeetMaterial = "Player Boots";

    /// <summary>Where the player stands until the game starts, out of every fight.</summary>
    public static readonly Vector3 WaitingPoint = new(0f, 0f, 0f);
    public static readonly Vector3 HalvikStart = new(0f, 1f, -70f), DrossenStart = new(0f, 1f, 70f);
    /// <summary>The z of each section's trigger line across the valley, south to north.</summary>
    public static readonly float[] SectionLines = { -50f, -15f, 20f };

    private static Material grass, rock, halvikCloth, drossenCloth;

    public static void Build()
    {
        Materials();
        var kit = LevelKit.Build(new LevelPlan(LevelNumber, SceneNames.LevelSelect, ThreeStarSeconds, TwoStarSeconds, WaitingPoint, 0f));
        var weapons = LevelKit.Arm(kit, ArsenalTemplates.Rifle, ArsenalTemplates.Rifle, ArsenalTemplates.Pistol);
        // A long fight: a fuller bandolier for the rifle.
        weapons.weaponOrder[ArsenalTemplates.Rifle].GetComponent<Weapons.WeaponBehavior>().ammo = 360;
        Valley();
        Camps();
        var manager = Manager(kit);
        var halvik = TwoTeamsUnits.Build(Vesker.Halvik);
        var drossen = TwoTeamsUnits.Build(Vesker.Drossen);
        manager.halviksNpcs = halvik.Npcs;
        manager.drossensNpcs = drossen.Npcs;
        manager.CountVesker();
        Sections(halvik, drossen);
        manager.halvikStartPos = StartPosition("Halvik Start", HalvikStart, 0f, out manager.HalvikCameraStart);
        manager.drossenStartPos = StartPosition("Drossen Start", DrossenStart, 180f, out manager.DrossenCameraStart);
        manager.gameStartCam = StartCamera();
        StartScreen(manager, halvik.Root.GameObject, drossen.Root.GameObject);
        TeamLooks(manager.GetComponent<TeamSkin>(), weapons, kit.Player);
        manager.camFader_ref = Fader();
        new GameObject("Valley navigation").AddComponent<NavMeshSurface>().Settings =
            new NavMeshBuildSettings { AgentRadius = 0.35f, AgentHeight = 1.8f };
    }

    private static void Materials()
    {
        grass = GymScenery.Lit(Color.White, 0.02f);
        grass.MainTexture = ProceduralTextures.Noise(128, 9f, new Color(0.36f, 0.44f, 0.24f), new Color(0.47f, 0.53f, 0.3f), 91);
        rock = GymScenery.Lit(Color.White, 0.05f);
        rock.MainTexture = ProceduralTextures.Speckle(64, new Color(0.5f, 0.48f, 0.45f), 0.25f, 92);
        halvikCloth = GymScenery.Lit(new Color(0.35f, 0.45f, 0.62f), 0.05f);
        drossenCloth = GymScenery.Lit(new Color(0.5f, 0.38f, 0.56f), 0.05f);
    }

    /// <summary>The valley floor between two long ridges, closed at both ends.</summary>
    private static void Valley()
    {
        Blocks.Solid("Valley Floor", new Vector3(0f, -0.5f, 0f), new Vector3(2f * HalfWidth + 20f, 1f, 2f * HalfLength + 20f), GameTags.Dirt, grass, GameLayers.Ground);
        Blocks.Solid("West Ridge", new Vector3(-HalfWidth - 3f, 3f, 0f), new Vector3(6f, 6f, 2f * HalfLength), GameTags.Stone, rock);
        Blocks.Solid("East Ridge", new Vector3(HalfWidth + 3f, 3f, 0f), new Vector3(6f, 6f, 2f * HalfLength), GameTags.Stone, rock);
        Blocks.Solid("South Cliff", new Vector3(0f, 3f, -HalfLength - 3f), new Vector3(2f * HalfWidth + 12f, 6f, 6f), GameTags.Stone, rock);
        Blocks.Solid("North Cliff", new Vector3(0f, 3f, HalfLength + 3f), new Vector3(2f * HalfWidth + 12f, 6f, 6f), GameTags.Stone, rock);
        var outcrops = new (Vector3 At, Vector3 Size)[]
        {
            (new(-18f, 1f, -30f), new(4f, 2f, 5f)), (new(17f, 1.2f, -2f), new(5f, 2.4f, 4f)),
            (new(-17f, 0.8f, 36f), new(4f, 1.6f, 6f)), (new(19f, 1f, 44f), new(4f, 2f, 4f)),
        };
        for (int i = 0; i < outcrops.Length; i++)
            Blocks.Solid("Outcrop " + (i + 1).ToString(CultureInfo.InvariantCulture), outcrops[i].At, outcrops[i].Size, GameTags.Stone, rock);
    }

    /// <summary>Each side's tents at its own end of the valley, in its colour.</summary>
    private static void Camps()
    {
        foreach (var (side, z, cloth) in new[] { ("Halvik", -74f, halvikCloth), ("Drossen", 74f, drossenCloth) })
        {
            Blocks.Solid(side + " Tent West", new Vector3(-12f, 1.2f, z), new Vector3(5f, 2.4f, 4f), GameTags.Wood, cloth);
            Blocks.Solid(side + " Tent East", new Vector3(12f, 1.2f, z), new Vector3(5f, 2.4f, 4f), GameTags.Wood, cloth);
            Blocks.Solid(side + " Banner", new Vector3(0f, 2.5f, z + MathF.Sign(z) * 4f), new Vector3(3f, 5f, 0.2f), GameTags.Wood, cloth);
        }
    }

    private static GM_Vesker Manager(LevelKitParts kit)
    {
        var obj = new GameObject(GameTags.GameManager) { Tag = GameTags.GameManager };
        var manager = obj.AddComponent<GM_Vesker>();
        obj.AddComponent<TeamSkin>();
        manager.dataComps = kit.Hub;
        manager.gameplayCanvas = kit.Display.GameObject;
        return manager;
    }

    /// <summary>Three lines across the valley: each wakes its section's sleepers of whichever game is played.</summary>
    private static void Sections(TwoTeamsUnits.Group halvik, TwoTeamsUnits.Group drossen)
    {
        for (int s = 0; s < SectionLines.Length; s++)
        {
            string name = "Section " + (s + 1).ToString(CultureInfo.InvariantCulture);
            var spawn = new GameObject(name + " Sleepers").AddComponent<SpawnSection>();
            // The Halvik game meets the sections south to north, the Drossen game north to south.
            spawn.npc = halvik.Sections[s].Concat(drossen.Sections[SectionLines.Length - 1 - s]).ToArray();
            var trigger = Blocks.Trigger(name + " Trigger", new Vector3(0f, 2f, SectionLines[s]), new Vector3(2f * HalfWidth, 4f, 4f));
            var section = trigger.AddComponent<SectionTrigger>();
            section.box_col = trigger.GetComponent<Engine.Physics.BoxCollider>();
            section.spawnSection_ref = spawn;
        }
    }

    /// <summary>A side's start, with its intro as first child: a camera sweeping down onto the start for four seconds.</summary>
    private static Transform StartPosition(string name, Vector3 at, float yaw, out Camera introCamera)
    {
        var start = new GameObject(name);
        start.Transform.Position = at;
        start.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        var intro = new GameObject(name + " Intro", start.Transform);
        intro.AddComponent<QorrAnimationEnd>();
        var cameraObj = new GameObject("Intro Camera", intro.Transform);
        introCamera = cameraObj.AddComponent<Camera>();
        introCamera.Depth = 5f;
        var clip = new AnimationClip(name + " intro")
            .SetPosition("Intro Camera", AnimationCurve.Smooth((0f, 0f), (IntroSeconds, 0f)),
                AnimationCurve.Smooth((0f, 22f), (IntroSeconds, 2f)), AnimationCurve.Smooth((0f, -30f), (IntroSeconds, -4f)))
            .SetRotation("Intro Camera", AnimationCurve.Smooth((0f, 35f), (IntroSeconds, 5f)), AnimationCurve.Constant(0f), AnimationCurve.Constant(0f))
            .AddEvent(IntroSeconds, nameof(QorrAnimationEnd.SetAnimationEnd));
        var player = intro.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.Clip = clip;
        intro.SetActive(false);
        return start.Transform;
    }

    private static Camera StartCamera()
    {
        var obj = new GameObject("Start Camera");
        obj.Transform.Position = new Vector3(-HalfWidth + 4f, 28f, -HalfLength + 10f);
        obj.Transform.Rotation = Rotation.Euler(28f, 18f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.Depth = 5f;
        return camera;
    }

    /// <summary>The side buttons (each wakes its own game's group and chooses the side) and the skip button.</summary>
    private static void StartScreen(GM_Vesker manager, GameObject halvikGame, GameObject drossenGame)
    {
        var root = new GameObject("Team Start Screen");
        PlayerHudTemplates.ScreenCanvas(root, 20);
        UiParts.Label(root.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 160f), new Vector2(800f, 60f), "CHOOSE YOUR SIDE", 44, TextAnchor.MiddleCenter, FontStyle.Bold);
        UiParts.Label(root.Transform, "Hint", new Vector2(0.5f, 0.5f), new Vector2(0f, 105f), new Vector2(900f, 36f), "March on the other camp and leave none of its fighters standing.", 24, TextAnchor.MiddleCenter);
        var halvik = UiParts.Button(root.Transform, HalvikButton, "Halvik (south)", new Vector2(0.5f, 0.5f), new Vector2(-170f, 0f), new Vector2(280f, 80f), new Color(0.25f, 0.42f, 0.7f));
        var drossen = UiParts.Button(root.Transform, DrossenButton, "Drossen (north)", new Vector2(0.5f, 0.5f), new Vector2(170f, 0f), new Vector2(280f, 80f), new Color(0.5f, 0.32f, 0.6f));
        halvik.OnClick.AddListener(() => Choose(manager, 1, halvikGame));
        drossen.OnClick.AddListener(() => Choose(manager, 2, drossenGame));
        manager.VeskerInitialCanvas = new[] { root };

        var skipRoot = new GameObject("Skip Screen");
        PlayerHudTemplates.ScreenCanvas(skipRoot, 21);
        // Above the ammunition counter, which the intro already shows.
        var skip = UiParts.Button(skipRoot.Transform, SkipButton, "Skip", new Vector2(1f, 0f), new Vector2(-110f, 140f), new Vector2(160f, 56f), new Color(0.3f, 0.33f, 0.4f));
        skip.OnClick.AddListener(manager.StartGame);
        manager.skipButton = skip.GameObject;
        GameObject.FindFirst<MouseHider>()?.cursorScreens.Add(root);
    }

    /// <summary>The side first, so the group wakes knowing which of its units are friends.</summary>
    private static void Choose(GM_Vesker manager, int side, GameObject game)
    {
        manager.VeskerGameStart(side);
        game.SetActive(true);
    }

    /// <summary>Each side's pattern for the weapon models and boots; every held model wears the chosen one.</summary>
    private static void TeamLooks(TeamSkin skin, Weapons.PlayerWeapons weapons, FPSPlayer player)
    {
        var halvik = ProceduralTextures.Checker(32, 4, new Color(0.55f, 0.65f, 0.8f), new Color(0.3f, 0.38f, 0.5f));
        var drossen = ProceduralTextures.Checker(32, 4, new Color(0.7f, 0.55f, 0.75f), new Color(0.4f, 0.3f, 0.45f));
        skin.texture = new Texture[] { halvik, drossen };
        skin.feetTexture = new Texture[] { ProceduralTextures.Noise(32, 4f, new Color(0.3f, 0.35f, 0.45f), new Color(0.5f, 0.55f, 0.65f), 93),
            ProceduralTextures.Noise(32, 4f, new Color(0.4f, 0.3f, 0.42f), new Color(0.6f, 0.5f, 0.62f), 94) };
        foreach (var weapon in weapons.weaponOrder)
        {
            var model = weapon.Transform.Find("Mesh")?.GetComponentInChildren<MeshRenderer>(true);
            model?.GameObject.AddComponent<GrabTeamSkin>();
        }
        var body = player.Transform.Root.GetComponentInChildren<VisibleBody>(true);
        var model3 = body?.objectWithAnims;
        if (model3 is null) return;
        var boots = new Material(MaterialShader.Lit, FeetMaterial) { Color = Color.White };
        foreach (var foot in new[] { Engine.Characters.Humanoid.FootL, Engine.Characters.Humanoid.FootR })
        {
            var part = Engine.Characters.Humanoid.Bone(model3, foot)?.Find(foot + "Part")?.GetComponent<MeshRenderer>();
            if (part is null) continue;
            part.SharedMaterial = boots;
            skin.playerFeet ??= part;
        }
    }

    /// <summary>Black over everything, clearing over the first second and a half.</summary>
    private static CameraFader Fader()
    {
        var root = new GameObject("Fader Screen");
        PlayerHudTemplates.ScreenCanvas(root, 40);
        var rect = UiParts.Rect(GameTags.CameraFader, root.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        rect.GameObject.Tag = GameTags.CameraFader;
        rect.GameObject.AddComponent<Image>().Color = Color.Black;
        var fader = rect.GameObject.AddComponent<CameraFader>();
        fader.startAnimColour = new Color32(0, 0, 0, 255);
        fader.endAnimColour = new Color32(0, 0, 0, 0);
        fader.fadeTime = FadeSeconds;
        return fader;
    }
}
