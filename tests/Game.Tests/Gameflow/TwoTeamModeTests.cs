/*
 * Plays the two-team mode from the choice of side to the last kill, along with its fader and team
 * skins. Build creates the manager, two starts with sleeping intros and two groups of sleeping
 * units, then has the manager count the enemies. VeskerGameStart takes 1 for Halvik or 2 for
 * Drossen, switches the other side's group off and wakes the chosen intro, which starts the game.
 * Units take their faction a second after waking, but the enemy count was fixed by the mode and
 * only kills lower it. The fader and skin tests drive their components directly.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Npcs;
using Game.Templates;

namespace Game.Tests.Gameflow;

/// <summary>
/// The two-team mode on a small field: the "GameManager", a start for each side with its intro, and a group for
/// each side's game (awake, its units asleep): the Halvik game holds two Drossen and a Halvik, the Drossen game
/// three Halvik and a Drossen.
/// </summary>
public sealed class TwoTeamModeTests : GameflowTest
{
    private static readonly Vector3 HalvikStart = new(-10f, 1f, 0f), DrossenStart = new(10f, 1f, 0f);

    private sealed record Field(GM_Vesker Manager, QorrAnimationEnd HalvikIntro, QorrAnimationEnd DrossenIntro, GameObject Skip,
        GameObject StartScreen, List<GameObject> HalvikGame, List<GameObject> DrossenGame);

    /// <summary>
    /// The extra action runs last within the level build, so what it adds exists before the first
    /// frame. The setUp action is handed to LoadLevel to prepare the player.
    /// </summary>
    private static Field Build(Action extra = null, Action<Game.Player.FPSPlayer> setUp = null)
    {
        GM_Vesker manager = null;
        QorrAnimationEnd halvikIntro = null, drossenIntro = null;
        GameObject skip = null, screen = null;
        List<GameObject> halvikGame = null, drossenGame = null;
        LoadLevel(setUp, () =>
        {
            NpcTemplates.Manager();
            Blocks.Solid("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), GameTags.Dirt, null, GameLayers.Ground);
            var obj = new GameObject(GameTags.GameManager) { Tag = GameTags.GameManager };
            manager = obj.AddComponent<GM_Vesker>();
            obj.AddComponent<TeamSkin>();
            manager.gameplayCanvas = GameObject.FindFirst<GameplayCanvas>(true).GameObject;
            // Start returns the place and passes its intro and camera out, the camera straight
            // into the manager's field.
            manager.halvikStartPos = Start("Halvik Start", HalvikStart, out halvikIntro, out manager.HalvikCameraStart);
            manager.drossenStartPos = Start("Drossen Start", DrossenStart, out drossenIntro, out manager.DrossenCameraStart);
            manager.gameStartCam = new GameObject("Start Camera").AddComponent<Camera>();
            skip = new GameObject("Skip");
            screen = new GameObject("Start Screen");
            manager.VeskerInitialCanvas = new[] { screen };
            halvikGame = Group("Halvik Game", out manager.halviksNpcs, Vesker.Drossen, Vesker.Drossen, Vesker.Halvik);
            drossenGame = Group("Drossen Game", out manager.drossensNpcs, Vesker.Halvik, Vesker.Halvik, Vesker.Halvik, Vesker.Drossen);
            manager.skipButton = skip;
            // Has to come after both groups exist, because the count is taken from the units found
            // under them at this moment.
            manager.CountVesker();
            extra?.Invoke();
        });
        return new Field(manager, halvikIntro, drossenIntro, skip, screen, halvikGame, drossenGame);
    }

    /// <summary>
    /// The intro hangs under the start and its camera under the intro, so waking the intro object
    /// is enough to bring up both.
    /// </summary>
    private static Transform Start(string name, Vector3 at, out QorrAnimationEnd intro, out Camera camera)
    {
        var start = new GameObject(name);
        start.Transform.Position = at;
        var introObj = new GameObject(name + " Intro", start.Transform);
        intro = introObj.AddComponent<QorrAnimationEnd>();
        camera = new GameObject("Intro Camera", introObj.Transform).AddComponent<Camera>();
        // Switched off after its parts are added, so that the mode's later enabling is what sets
        // the intro going.
        introObj.SetActive(false);
        return start.Transform;
    }

    /// <summary>
    /// The returned units sit two levels below the root. Tests reach the root as the parent of
    /// npcs, and that is the object the mode switches off.
    /// </summary>
    private static List<GameObject> Group(string name, out Transform npcs, params Vesker[] units)
    {
        var root = new GameObject(name);
        npcs = new GameObject(name + " NPCs", root.Transform).Transform;
        var made = new List<GameObject>();
        for (int i = 0; i < units.Length; i++)
        {
            var brain = NpcTemplates.Soldier(new Vector3(-6f + 4f * i, 0f, 12f), units[i] == Vesker.Halvik ? 1 : 3, name: name + " " + units[i] + " " + i);
            // Clears the faction the template was given, so that a later 1 or 3 can only come from
            // the unit taking its side.
            brain.factionNum = 0;
            brain.GameObject.AddComponent<VeskerUnit>().unitType = units[i];
            brain.Transform.SetParent(npcs, true);
            // Units sleep until a test wakes them, which is when their one-second delay begins.
            brain.GameObject.SetActive(false);
            made.Add(brain.GameObject);
        }
        return made;
    }

    private static Vector3 PlayerAt => ServiceLocator.fpsPlayer.Transform.Position;

    [Fact]
    public void Choosing_Drossen_counts_the_Halvik_enemies_takes_the_Halvik_game_away_and_starts_at_the_Drossen_start()
    {
        var field = Build();
        // Only enemies are counted: the Halvik game's two Drossen and the Drossen game's three
        // Halvik, leaving out the one friendly unit in each.
        Assert.Equal((2, 3), (field.Manager.drossensToKill, field.Manager.halviksToKill));
        RunSeconds(0.3f);
        Assert.False(field.Manager.gameplayCanvas.ActiveSelf);
        // The HUD images are hidden as well as the canvas, and both must return when the game
        // starts.
        Assert.All(ServiceLocator.dataComps.uiImages, ui => Assert.False(ui.ActiveSelf));

        field.Manager.VeskerGameStart(2);

        Assert.Equal(Vesker.Drossen, field.Manager.playerTeam);
        // Choosing Drossen makes the three Halvik the enemies, so the objective's counter takes
        // halviksToKill.
        Assert.Equal(3, Objective.EnemyCounter);
        Assert.False(field.Manager.halviksNpcs.Parent.GameObject.ActiveSelf);
        Assert.True(field.Manager.drossensNpcs.Parent.GameObject.ActiveSelf);
        Assert.True(field.DrossenIntro.GameObject.ActiveSelf);
        Assert.False(field.HalvikIntro.GameObject.ActiveSelf);
        Assert.Equal(1, Count("Came Started as Drossen"));
        Assert.Equal(1, Count("Game Started"));
        Assert.True(field.Manager.gameStarted);
        // The player is moved within the call itself, with no frame stepped, and the same place
        // becomes his original position.
        Assert.Equal(DrossenStart, PlayerAt);
        Assert.Equal(DrossenStart, ServiceLocator.adManager.originalPosition);
        Assert.True(field.Manager.gameplayCanvas.ActiveSelf);
        Assert.All(ServiceLocator.dataComps.uiImages, ui => Assert.True(ui.ActiveSelf));
        Assert.False(field.Manager.gameStartCam.Enabled);
        Assert.False(field.StartScreen.ActiveSelf);
        // The intro object stays active while its camera object goes off, which hands the view
        // back to the player.
        Assert.False(field.Manager.DrossenCameraStart.GameObject.ActiveSelf);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Halvik units become faction 3 and Drossen units faction 1, the player's side in this game.
    /// The value 5 is no defined side, so that unit keeps the 0 it was built with.
    /// </summary>
    [Theory]
    [InlineData(Vesker.Halvik, 3)]
    [InlineData(Vesker.Drossen, 1)]
    [InlineData((Vesker)5, 0)]
    public void In_a_Drossen_game_a_unit_takes_its_side_one_second_after_it_wakes(Vesker unitType, int faction)
    {
        var field = Build();
        field.Manager.VeskerGameStart(2);
        var unit = field.DrossenGame[0];
        // Changed while the unit still sleeps, so it wakes with the type under test.
        unit.GetComponent<VeskerUnit>().unitType = unitType;
        unit.SetActive(true);
        var brain = unit.GetComponent<AI>();
        // The samples at 0.9 s and 1.1 s bracket the one-second delay.
        RunSeconds(0.9f);
        Assert.Equal(0, brain.factionNum);
        RunSeconds(0.2f);
        Assert.Equal(faction, brain.factionNum);
        // The count stays the mode's: a unit woken on no side adds nothing.
        Assert.Equal(3, Objective.EnemyCounter);
    }

    [Fact]
    public void A_section_waits_for_the_game_then_fires_in_the_first_physics_step_and_wakes_five_sleepers_within_a_tenth()
    {
        SectionTrigger trigger = null;
        var sleepers = new GameObject[5];
        var field = Build(() =>
        {
            var section = new GameObject("Sleepers").AddComponent<SpawnSection>();
            for (int i = 0; i < sleepers.Length; i++)
            {
                sleepers[i] = new GameObject("Sleeper " + i);
                sleepers[i].SetActive(false);
            }
            section.npc = sleepers;
            // Round both the waiting player and the Halvik start.
            trigger = Blocks.Trigger("Section", new Vector3(-5f, 1f, 0f), new Vector3(14f, 3f, 4f)).AddComponent<SectionTrigger>();
            // The volume covers x from -12 to 2, so the player is inside it both while he waits
            // and after he is moved to x = -10.
            trigger.spawnSection_ref = section;
        });
        // A whole second inside the volume must do nothing, because the game has not started yet.
        RunSeconds(1f);
        Assert.True(trigger.GameObject.ActiveSelf);
        Assert.DoesNotContain(sleepers, s => s.ActiveSelf);

        field.Manager.VeskerGameStart(1);
        Step();
        // The trigger switches itself off in the first step after the start, so the section cannot
        // be woken twice.
        Assert.False(trigger.GameObject.ActiveSelf);
        Step(2);
        // Sleepers wake spread over several frames: three steps after the start some still sleep,
        // and by the sixth all five are up.
        Assert.Contains(sleepers, s => !s.ActiveSelf);
        Step(3);
        Assert.All(sleepers, s => Assert.True(s.ActiveSelf));
        Assert.Same(field.Manager, trigger.gm_Qorr_ref);
    }

    [Fact]
    public void The_intros_enabling_and_its_end_event_start_the_game_once_and_leave_the_player_where_he_walked()
    {
        var field = Build();
        field.Manager.VeskerGameStart(1);
        Assert.Equal(HalvikStart, PlayerAt);
        Assert.True(field.Skip.ActiveSelf);

        var walked = new Vector3(-3f, 1f, 6f);
        // He walks off before the end event arrives. A second start would put him back at x = -10,
        // so his place shows whether one happened.
        ServiceLocator.fpsRigidBodyWalker.Teleport(walked);
        field.HalvikIntro.SetAnimationEnd();
        Assert.False(field.Skip.ActiveSelf);
        // A direct call after the end event must change nothing: the position holds and each start
        // message stays at one.
        field.Manager.StartGame();

        Assert.True(field.HalvikIntro.Ended);
        Assert.Equal(walked, PlayerAt);
        Assert.Equal(1, Count("Game Started"));
        Assert.Equal(1, Count("Came Started as Halvik"));
        Assert.Equal(2, Objective.EnemyCounter);
    }

    [Fact]
    public void Killing_every_enemy_unit_of_the_chosen_game_completes_the_level_once()
    {
        var field = Build();
        // The number decides the name of the completion event, which the last assert looks for.
        Objective.levelNum = TwoTeams.LevelNumber;
        field.Manager.VeskerGameStart(1);
        field.Manager.halviksNpcs.Parent.GameObject.SetActive(true);
        foreach (var unit in field.HalvikGame) unit.SetActive(true);
        // Waits out the one-second delay, so the Drossen have become faction 3 before any is
        // killed.
        RunSeconds(1.2f);
        // Waking three units leaves the count at 2, as units do not add themselves to what the
        // mode has set.
        Assert.Equal(2, Objective.EnemyCounter);

        var enemies = field.HalvikGame.Where(u => u.GetComponent<VeskerUnit>().unitType == Vesker.Drossen).ToList();
        Assert.All(enemies, e => Assert.Equal(3, e.GetComponent<AI>().factionNum));
        enemies[0].GetComponent<CharacterDamage>().KillCharacter();
        Assert.False(Objective.Completed);
        enemies[1].GetComponent<CharacterDamage>().KillCharacter();
        // A friendly death after the last enemy's must neither take the counter below 0 nor
        // complete the level again.
        field.HalvikGame.Single(u => u.GetComponent<VeskerUnit>().unitType == Vesker.Halvik).GetComponent<CharacterDamage>().KillCharacter();
        RunSeconds(0.5f);

        Assert.True(Objective.Completed);
        Assert.Equal(0, Objective.EnemyCounter);
        Assert.Equal(1, analytics.Count("Level9Completed"));
    }

    /// <summary>
    /// Alpha runs from 255 to 0. At 0.5 it is 127.5, cut to 127, and at 0.25 it is 191.25, cut to
    /// 191; rounding would give 128 in the first case. A t of 2 is held at 1 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 127)]
    [InlineData(0f, 255)]
    [InlineData(0.25f, 191)]
    [InlineData(2f, 0)]
    public void The_fader_blends_each_channel_cut_to_a_whole_value(float t, int alpha)
    {
        var blend = CameraFader.Blend(new Color32(0, 10, 200, 255), new Color32(255, 20, 100, 0), t);
        Assert.Equal(alpha, blend.A);
        // Red runs the other way, from 0 to 255, so the same cut is checked on a rising channel:
        // 63.75 gives 63 at 0.25.
        Assert.Equal((byte)(255f * Math.Clamp(t, 0f, 1f)), blend.R);
    }

    [Fact]
    public void The_fader_is_half_clear_at_half_its_time_and_lets_presses_through_once_clear()
    {
        CameraFader fader = null;
        LoadLevel(build: () =>
        {
            var obj = new GameObject(GameTags.CameraFader);
            PlayerHudTemplates.ScreenCanvas(obj, 40);
            // An opaque black image is the starting colour, so the alpha alone shows how far the
            // fade has come.
            obj.AddComponent<Image>().Color = Color.Black;
            fader = obj.AddComponent<CameraFader>();
            fader.fadeTime = 1f;
        });
        RunSeconds(0.48f);
        Assert.Equal(new Color32(0, 0, 0, 127), (Color32)fader.image.Color);
        // While anything of the cover is left it keeps catching presses; only a fully clear image
        // lets them through.
        Assert.True(fader.image.RaycastTarget);
        RunSeconds(0.6f);
        Assert.Equal(new Color32(0, 0, 0, 0), (Color32)fader.image.Color);
        Assert.False(fader.image.RaycastTarget);

        // Set by hand because the fade in has just cleared it. The last assert then shows that
        // fading to black does not clear it again.
        fader.image.RaycastTarget = true;
        fader.StartRoutine(fader.Fade(CameraFade.FadeOut));
        RunSeconds(1.1f);
        Assert.Equal(new Color32(0, 0, 0, 255), (Color32)fader.image.Color);
        Assert.True(fader.image.RaycastTarget);
    }

    [Fact]
    public void The_side_texture_reaches_the_weapon_after_its_half_second_away_and_the_feet_at_once()
    {
        MeshRenderer feet = null;
        Game.Weapons.PlayerWeapons weapons = null;
        // The feet box lies 20 m down, out of the way of the level. Arm gives the player his
        // weapons in the setUp step, before the test hangs a model on one of them.
        var field = Build(() => feet = Blocks.Box("Feet", new Vector3(0f, -20f, 0f), Vector3.One, material: new Material(MaterialShader.Lit, "Boots"))
            .GetComponent<MeshRenderer>(), p => weapons = Arm(p, 2));
        var model = new GameObject("Model", weapons.weaponOrder[1].Transform);
        var modelRenderer = model.AddComponent<MeshRenderer>();
        modelRenderer.Mesh = Primitives.Get(PrimitiveType.Box);
        // This component on the model is what picks up the team texture for the weapon's renderer.
        model.AddComponent<GrabTeamSkin>();
        weapons.currentWeapon = 1;
        var skin = field.Manager.GetComponent<TeamSkin>();
        // Separate texture objects for each side, so that comparing references tells exactly which
        // one was applied.
        var textures = new Texture[] { new Texture2D(2, 2), new Texture2D(2, 2) };
        var feetTextures = new Texture[] { new Texture2D(2, 2), new Texture2D(2, 2) };
        (skin.texture, skin.feetTexture, skin.playerFeet) = (textures, feetTextures, feet);
        var weapon = weapons.weaponOrder[1];

        // Sides count from 1 and arrays from 0, so side 2 uses index 1. The feet change within the
        // call, while the weapon is put away first and gets its texture by the time it is back.
        skin.SetTeamSkin(2);
        Assert.Same(feetTextures[1], feet.SharedMaterial.MainTexture);
        Assert.False(weapon.ActiveSelf);
        // Samples at 0.44 s and 0.54 s bracket the half second the weapon is away.
        RunSeconds(0.44f);
        Assert.False(weapon.ActiveSelf);
        RunSeconds(0.1f);
        Assert.True(weapon.ActiveSelf);
        Assert.Same(textures[1], modelRenderer.Material.MainTexture);

        // Only 1 and 2 are sides. Any of these values must leave team and skin as they were and
        // must not even put the weapon away.
        foreach (int side in new[] { 0, 3, -1 })
        {
            skin.SetTeamSkin(side);
            Assert.Equal(2, skin.team);
            Assert.Same(textures[1], skin.currentSkin);
            Assert.True(weapon.ActiveSelf);
        }
    }
}
