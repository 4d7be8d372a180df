/*
 * Builds the level select scene in code, from Build down through a helper for each part of the
 * screen. The level index ties the parts together: it picks the row in Levels, the slot in the
 * manager's loadLevelButtons, the marker on the map and the levelToLoad a card carries. Order
 * matters, since the info panel needs the manager and the cards need the info panel. A choice
 * flows from a card's LevelInfo through LevelInfoManager to LevelSelectManager, which also holds
 * the loading panel and its slider.
 */
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Templates;
using Game.World;

namespace Game.Levels;

/// <summary>
/// The level select: the map of the ten level indices along the top, a card for each level whose scene is in the
/// build, the info panel with the chosen level's picture, name and play button, the loading panel, the settings,
/// a more-games button and a link to the game's website. The backdrop step leaves the 3D scene behind the menu
/// to whoever dresses it; the menu's plates are translucent so it shows through.
/// </summary>
public static class LevelSelect
{
    /// <summary>
    /// Must equal the number of rows in Levels and in MapLabels: the loops below run up to it and
    /// index both tables, so a new level needs a row in each. The card grid and the map strip are
    /// sized for ten as well.
    /// </summary>
    public const int LevelCount = 10;
    private static readonly Vector2 CardSize = new(170f, 140f);
    /// <summary>
    /// Distance from one card's corner to the next. With cards of 170 by 140 this leaves gaps of 10
    /// across and 20 down.
    /// </summary>
    private const float CardPitchX = 180f, CardPitchY = 160f;
    /// <summary>
    /// Anchors as fractions of the parent, with y growing upward, so offsets from TopLeft take a
    /// negative y to go down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f), Centre = new(0.5f, 0.5f);

    /// <summary>The fixed card table: index, scene, shown name and the picture's sky and ground.</summary>
    public static readonly (string Scene, string Title, Color Sky, Color Ground)[] Levels =
    {
        (SceneNames.Tutorial, "Tutorial", new(0.45f, 0.65f, 0.9f), new(0.5f, 0.5f, 0.45f)),
        (SceneNames.Level01, "Outpost", new(0.4f, 0.6f, 0.85f), new(0.45f, 0.37f, 0.26f)),
        (SceneNames.Level02, "Docks", new(0.35f, 0.45f, 0.6f), new(0.3f, 0.33f, 0.38f)),
        (SceneNames.Level03, "Foundry", new(0.8f, 0.5f, 0.3f), new(0.35f, 0.3f, 0.28f)),
        (SceneNames.Level04, "Night Yard", new(0.1f, 0.12f, 0.25f), new(0.2f, 0.22f, 0.25f)),
        (SceneNames.Level05, "Citadel", new(0.6f, 0.4f, 0.5f), new(0.4f, 0.35f, 0.38f)),
        (SceneNames.Survival, "Survival", new(0.5f, 0.2f, 0.2f), new(0.3f, 0.25f, 0.2f)),
        (SceneNames.Waves, "Waves", new(0.3f, 0.5f, 0.4f), new(0.28f, 0.35f, 0.25f)),
        (SceneNames.Squad, "Last Squad", new(0.55f, 0.55f, 0.6f), new(0.35f, 0.38f, 0.3f)),
        (SceneNames.TwoTeams, "Two Teams", new(0.75f, 0.7f, 0.45f), new(0.4f, 0.36f, 0.3f)),
    };

    /// <summary>The short names under the map's markers, by index.</summary>
    private static readonly string[] MapLabels = { "Tutorial", "1", "2", "3", "4", "5", "Survival", "Waves", "Squad", "Teams" };

    public static void Build()
    {
        Backdrop();
        Services();
        var canvas = new GameObject("Level Select Canvas");
        PlayerHudTemplates.ScreenCanvas(canvas, 10);
        var manager = Manager(canvas.Transform);
        var info = InfoPanel(canvas.Transform, manager);
        Cards(canvas.Transform, info);
        Map(canvas.Transform);
        Links(canvas.Transform);
        DeveloperButton(canvas.Transform);
        SettingsScreen.Build(canvas.Transform, new Vector2(0f, 0f), new Vector2(130f, 50f), new Vector2(640f, 360f));
        LoadingScreen(manager);
    }

    /// <summary>What sits behind the menu: the night street scrolling past, with its own camera.</summary>
    private static void Backdrop() => MenuBackdrop.Place();

    /// <summary>The interface sounds and the hub that holds the volumes the settings change; the cursor is free, whatever the level left.</summary>
    private static void Services()
    {
        Cursor.LockState = CursorLockMode.None;
        Cursor.Visible = true;
        EngineObject.Instantiate(CoreTemplates.AudioManager()).Name = "AudioManager";
        // The tag is set in the initialiser, before AddComponent runs, so the hub already carries
        // it when DataComps is added.
        new GameObject("Hub") { Tag = GameTags.DataBase }.AddComponent<DataComps>();
    }

    /// <summary>
    /// Fills the manager's buttons straight from Levels, in the same order, so that a card's index
    /// finds its scene there. Scenes missing from the build get a slot as well, which keeps the
    /// later indices from shifting.
    /// </summary>
    private static LevelSelectManager Manager(Transform canvas)
    {
        var manager = new GameObject("Level Select Manager").AddComponent<LevelSelectManager>();
        manager.loadLevelButtons = new LevelSelectManager.LoadLevelButtons[LevelCount];
        for (int i = 0; i < LevelCount; i++) manager.loadLevelButtons[i] = new LevelSelectManager.LoadLevelButtons { sceneName = Levels[i].Scene };
        manager.levelSelected_Sfx = Synth.ToClip("level chosen", Synth.Envelope(Synth.Tone(520f, 0.18f, Waveform.Triangle, 1040f), 0.005f, 0.05f, 0.6f, 0.08f));
        UiParts.Label(canvas, "Heading", TopLeft, new Vector2(40f, -20f), new Vector2(600f, 50f), "SELECT A LEVEL", 36, style: FontStyle.Bold);
        return manager;
    }

    /// <summary>
    /// Builds the panel empty: the name is blank and the picture has no sprite until SetUpInfoPanel
    /// is called with a card. The play button is bound to this panel's LoadLevel, so one button
    /// serves whichever card was chosen.
    /// </summary>
    private static LevelInfoManager InfoPanel(Transform canvas, LevelSelectManager manager)
    {
        var panel = UiParts.Panel("Level Info", canvas, new Vector2(1f, 1f), new Vector2(-20f, -170f), new Vector2(300f, 380f), UiParts.Plate);
        var info = panel.GameObject.AddComponent<LevelInfoManager>();
        info.levelSelectManager = manager;
        var picture = UiParts.Rect("Picture", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(272f, 153f), new Vector2(0.5f, 1f));
        info.levelPicture = picture.GameObject.AddComponent<Image>();
        info.levelPicture.RaycastTarget = false;
        info.levelName = UiParts.Label(panel.Transform, "Name", new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(272f, 44f), "", 30, TextAnchor.MiddleCenter, FontStyle.Bold, new Vector2(0.5f, 0.5f));
        info.levelName.SupportRichText = true;
        UiParts.Button(panel.Transform, "Play", "PLAY", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(220f, 64f), new Color(0.2f, 0.6f, 0.35f))
            .OnClick.AddListener(info.LoadLevel);
        return info;
    }

    /// <summary>A card for each level in the build, in index order, five to a row; the first one fills the info panel.</summary>
    private static void Cards(Transform canvas, LevelInfoManager info)
    {
        var table = UiParts.Rect("Cards", canvas, TopLeft, new Vector2(40f, -170f), new Vector2(5 * CardPitchX, 2 * CardPitchY));
        // Counts the cards placed, apart from index, so a level left out of the build leaves no
        // hole. If index 2 were missing, index 3 would be the third card, at (360, 0), and index 6
        // the sixth, at (0, -160).
        int shown = 0;
        for (int index = 0; index < LevelCount; index++)
        {
            if (!SceneManager.Exists(Levels[index].Scene)) continue;
            var card = Card(table.Transform, index, new Vector2(shown % 5 * CardPitchX, -(shown / 5) * CardPitchY), info);
            // The test reads the count before it is raised, so it holds for the first card placed
            // even when that is not index 0. With no card at all the panel stays blank.
            if (shown++ == 0) info.SetUpInfoPanel(card);
        }
    }

    /// <summary>
    /// LevelInfo is given the level's index, not its place in the grid, since the two differ once a
    /// level is skipped.
    /// </summary>
    private static LevelInfo Card(Transform table, int index, Vector2 at, LevelInfoManager info)
    {
        var (scene, title, sky, ground) = Levels[index];
        var rt = UiParts.Rect("Card " + scene, table, TopLeft, at, CardSize);
        rt.GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.12f, 0.17f, 0.9f);
        var card = rt.GameObject.AddComponent<LevelInfo>();
        (card.levelName, card.levelToLoad, card.levelInfoManager) = (title, index, info);
        card.levelImage = MenuArt.LevelPicture(index, sky, ground);
        // The picture is 154 by 86 here and 272 by 153 in the info panel, both close to 16:9, so
        // one sprite keeps its proportions in either.
        var picture = UiParts.Rect("Picture", rt.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(154f, 86f), new Vector2(0.5f, 1f));
        var image = picture.GameObject.AddComponent<Image>();
        (image.Sprite, image.RaycastTarget) = (card.levelImage, false);
        UiParts.Label(rt.Transform, "Name", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(160f, 30f), title, 22, TextAnchor.MiddleCenter, pivot: new Vector2(0.5f, 0.5f));
        // Survival alone shows a best wave. It is matched by scene name, so moving its row in the
        // table changes nothing here.
        if (scene == SceneNames.Survival) WaveTemplates.BestWaveText(picture.Transform, Survival.BestWaveKey);
        // A closed level still gets its card, marked by a lock badge and a tint. The tint
        // multiplies the sprite's colours, so red and green drop to 45% and blue to half. The
        // badge is a child of the picture, so its centre anchor keeps it in the middle of it.
        if (!LevelSelectManager.IsOpen(index))
        {
            var badge = UiParts.Rect("Lock", picture.Transform, Centre, Vector2.Zero, new Vector2(44f, 44f), Centre);
            var lockImage = badge.GameObject.AddComponent<Image>();
            (lockImage.Sprite, lockImage.Color, lockImage.RaycastTarget) = (MenuArt.Lock(), UiParts.Gold, false);
            image.Color = new Color(0.45f, 0.45f, 0.5f);
        }
        return card;
    }

    /// <summary>One marker per level index along the top; 3 and 4 swap their sprite and start bouncing once discovered.</summary>
    private static void Map(Transform canvas)
    {
        // The strip is 900 wide for ten markers 90 apart, the first 45 in: index 0 sits at 45 and
        // index 9 at 855, which leaves the same margin at both ends.
        var strip = UiParts.Panel("Map", canvas, new Vector2(0f, 1f), new Vector2(40f, -76f), new Vector2(900f, 84f), UiParts.Plate);
        var blinker = strip.GameObject.AddComponent<LevelSelectBlinker>();
        blinker.levelImage = new Image[LevelCount];
        blinker.levelAvailable = new bool[LevelCount];
        var discovered = MenuArt.Marker(true);
        var undiscovered = MenuArt.Marker(false);
        blinker.discoveredLevelSprite = new Sprite[LevelCount - 1];
        blinker.undiscoveredLevelSprite = new Sprite[LevelCount - 1];
        // One sprite object fills the whole array, so its entries share it and look alike; the
        // same goes for the undiscovered ones.
        Array.Fill(blinker.discoveredLevelSprite, discovered);
        Array.Fill(blinker.undiscoveredLevelSprite, undiscovered);
        for (int index = 0; index < LevelCount; index++)
        {
            var rt = UiParts.Rect("Marker " + index, strip.Transform, new Vector2(0f, 0.5f), new Vector2(45f + index * 90f, 12f), new Vector2(40f, 40f), Centre);
            UiParts.Label(strip.Transform, "Marker Label " + index, new Vector2(0f, 0.5f), new Vector2(45f + index * 90f, -26f), new Vector2(88f, 24f),
                MapLabels[index], LevelDisplay.SmallText, TextAnchor.MiddleCenter, pivot: Centre);
            var image = rt.GameObject.AddComponent<Image>();
            // The gated indices come from the manager's constants, not from literals here, so the
            // map follows if the gates move. Gated markers begin undiscovered and get an outline
            // and a bounce below; the others begin discovered and need nothing more.
            bool gated = index is LevelSelectManager.GatedByFirstLevels or LevelSelectManager.GatedByLevelThree;
            (image.Sprite, image.Color, image.RaycastTarget) = (gated ? undiscovered : discovered, UiParts.Gold, false);
            blinker.levelImage[index] = image;
            if (!gated) continue;
            // The name comes from LevelSelectBlinker's own constant, so both sides agree on it. At
            // 52 across on a marker of 40, the outline reaches 6 beyond it on each side.
            var outline = UiParts.Rect(LevelSelectBlinker.OutlineName, rt.Transform, Centre, Vector2.Zero, new Vector2(52f, 52f), Centre);
            var ring = outline.GameObject.AddComponent<Image>();
            (ring.Sprite, ring.Color, ring.RaycastTarget) = (undiscovered, new Color(1f, 1f, 1f, 0.5f), false);
            var bounce = rt.GameObject.AddComponent<SpriteBounce>();
            // Added now but switched off, so the marker rests until its level is discovered.
            bounce.Enabled = false;
        }
    }

    /// <summary>The more-games button (another title, never this one) and the website link.</summary>
    private static void Links(Transform canvas)
    {
        // The caption is left empty because the button's Text is handed to MoreGames below.
        var more = UiParts.Button(canvas, "More Games", "", new Vector2(0f, 0f), new Vector2(400f, 50f), new Vector2(260f, 52f), new Color(0.3f, 0.33f, 0.4f));
        var games = more.GameObject.AddComponent<MoreGames>();
        // Game0 is also the key of the first entry, so the list holds this game too, and thisGame
        // tells MoreGames which entry is its own.
        games.thisGame = CrossPromoKey.Game0;
        games.gameList = new[]
        {
            Entry("Quib Shooter", CrossPromoKey.Game0, "quib-shooter"),
            Entry("Quib Racer", CrossPromoKey.Game1, "quib-racer"),
            Entry("Quib Tower", CrossPromoKey.Game2, "quib-tower"),
        };
        var icon = UiParts.Rect("Icon", more.Transform, new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(36f, 36f), Centre);
        games.buttonImage = icon.GameObject.AddComponent<Image>();
        games.buttonImage.RaycastTarget = false;
        games.moreGamesText = more.GetComponentInChildren<Text>();
        more.OnClick.AddListener(games.OpenTheIndexGameURL);

        var site = UiParts.Button(canvas, "Website", "Website", new Vector2(0f, 0f), new Vector2(640f, 50f), new Vector2(180f, 52f), new Color(0.3f, 0.33f, 0.4f));
        var link = site.GameObject.AddComponent<OpenUrlButton>();
        link.urlToOpen = GameLinks.Website;
        site.OnClick.AddListener(link.OnOpenUrlPressed);
    }

    /// <summary>Opens the gallery of world components.</summary>
    private static void DeveloperButton(Transform canvas)
    {
        var tests = UiParts.Button(canvas, "Tests", "Tests", new Vector2(1f, 0f), new Vector2(-110f, 50f), new Vector2(160f, 52f), new Color(0.3f, 0.33f, 0.4f));
        // The UIManager sits on the button's own object, so the handler lives exactly as long as
        // the button.
        tests.OnClick.AddListener(tests.GameObject.AddComponent<UIManager>().LoadTestScene);
    }

    /// <summary>
    /// The page is just the last part of the address, joined to the shared store prefix. Entries
    /// get the map's discovered marker as their icon.
    /// </summary>
    private static MoreGames.GameList Entry(string name, CrossPromoKey key, string page) => new()
    {
        gameName = name,
        GameKeyName = key,
        url = GameLinks.StorePagePrefix + page,
        gameIcon = MenuArt.Marker(true),
    };

    /// <summary>The loading panel over everything, with its bar and a tip.</summary>
    private static void LoadingScreen(LevelSelectManager manager)
    {
        // A canvas of its own keeps the loading panel independent of the order in which the menu's
        // parts are added.
        var overlay = new GameObject("Loading Canvas");
        PlayerHudTemplates.ScreenCanvas(overlay, 40);
        manager.progressSlider = LoadingPanel.Build(overlay.Transform);
        // LoadingPanel.Build hands back the slider, so the panel is reached as the slider's
        // parent. This holds as long as the slider is a direct child of the panel.
        manager.loadingPanel = manager.progressSlider.Transform.Parent.GameObject;
    }
}
