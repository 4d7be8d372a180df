/*
 * Checks the way into a level: a card fills the info panel, the panel asks the manager to load,
 * and the manager applies the gate, takes its lock, plays a sound and loads the scene after a
 * delay. LoadMenu builds the manager and panel over stub scenes, so a successful load shows in the
 * name of the active scene. Saved levels drive both the gate and the map, and must be written
 * before the menu or map starts. The manager's LoadOnce lock is what separates an accepted request
 * from a refused one.
 */
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Player;
using Game.Tests.Player;

namespace Game.Tests.Gameflow;

/// <summary>The level select's gate and loads, its cards and info panel and its map, on a small scene of their own.</summary>
public sealed class LevelSelectTests : PlayerTest
{
    /// <summary>
    /// The order matters: the tutorial is 0 and each level sits at its own number, so an index
    /// passed to LoadlLevel also picks the expected scene name here.
    /// </summary>
    private static readonly string[] Scenes =
    {
        SceneNames.Tutorial, SceneNames.Level01, SceneNames.Level02, SceneNames.Level03, SceneNames.Level04, SceneNames.Level05,
    };

    private readonly RecordingAnalytics analytics = new();
    private readonly IAnalytics previousAnalytics;

    public LevelSelectTests()
    {
        // The analytics service is static, so the previous one is kept and restored in Dispose,
        // after the base clean-up.
        previousAnalytics = Platform.Analytics;
        Platform.Analytics = analytics;
    }

    public override void Dispose()
    {
        base.Dispose();
        Platform.Analytics = previousAnalytics;
    }

    /// <summary>
    /// The parts a test reads after the menu is built. Those belonging to the menu scene are
    /// destroyed when a level loads, so they need an IsAlive check once a load may have happened.
    /// </summary>
    private sealed record Menu(LevelSelectManager Manager, LevelInfoManager Info, AudioSource Interface, GameObject Panel, Slider Bar);

    /// <summary>A manager with one entry per scene name (null leaves the entry out), its sound, panel, bar and an info panel.</summary>
    private static Menu LoadMenu(params string[] entries)
    {
        foreach (var name in Scenes) SceneManager.AddToBuild(name, () => new GameObject(name + " stub"));
        Menu menu = null;
        Load(() =>
        {
            var audio = new GameObject("AudioManager").AddComponent<AudioManager>();
            audio.UISFXSource = audio.GameObject.AddComponent<AudioSource>();
            var manager = new GameObject("Level Select").AddComponent<LevelSelectManager>();
            // A null name becomes a null array element, which keeps the later entries at their own
            // indexes.
            manager.loadLevelButtons = entries.Select(e => e is null ? null : new LevelSelectManager.LoadLevelButtons { sceneName = e }).ToArray();
            manager.levelSelected_Sfx = Synth.ToClip("chosen", Synth.Tone(440f, 5f));
            manager.loadingPanel = new GameObject("Loading");
            manager.loadingPanel.SetActive(false);
            manager.progressSlider = new GameObject("Bar").AddComponent<Slider>();
            var info = new GameObject("Info").AddComponent<LevelInfoManager>();
            info.levelSelectManager = manager;
            menu = new Menu(manager, info, audio.UISFXSource, manager.loadingPanel, manager.progressSlider);
        });
        return menu;
    }

    /// <summary>
    /// Counts the voices now playing from this source, so it must be read soon after the request.
    /// With no audio system it gives 0.
    /// </summary>
    private static int Played(AudioSource source) => AudioSystem.Instance?.Voices.Count(v => v.Source == source) ?? 0;

    private static string Active => SceneManager.ActiveScene.Name;

    /// <summary>
    /// Level 3 needs level 1 or 2 done, and level 4 needs level 3, so having both 1 and 2 is not
    /// enough for it. Levels 1 and 5 open with nothing saved.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, false, false)]
    [InlineData(3, true, false, false, true)]
    [InlineData(3, false, true, false, true)]
    [InlineData(4, true, true, false, false)]
    [InlineData(4, false, false, true, true)]
    [InlineData(5, false, false, false, true)]
    [InlineData(1, false, false, false, true)]
    public void The_gate_opens_three_on_either_first_level_and_four_on_the_third(int index, bool one, bool two, bool three, bool opens)
    {
        if (one) SaveSystem.SetLevel1(1);
        if (two) SaveSystem.SetLevel2(1);
        if (three) SaveSystem.SetLevel3(1);
        var menu = LoadMenu(Scenes);
        Step();

        menu.Manager.LoadlLevel(index);
        Step();
        // A refused level says nothing and plays nothing.
        Assert.Equal(opens ? 1 : 0, Played(menu.Interface));
        Assert.Equal(opens, menu.Manager.LoadOnce);
        // Long enough for the delayed load to finish, so a level that should stay shut has had its
        // full chance to open.
        RunSeconds(2f);

        Assert.Equal(opens, Active == Scenes[index]);
        Assert.Equal(opens ? 1 : 0, analytics.events.Count);
    }

    [Fact]
    public void Only_level_two_done_opens_three_while_its_map_image_stays_undiscovered()
    {
        // The gate and the map follow different rules: the gate takes either first level, while
        // the map shows level 3 as discovered only when both are done. Here the level can be
        // entered although its image still looks hidden.
        SaveSystem.SetLevel2(1);
        var found = new[] { Sprite.Create(Texture2D.WhiteTexture), Sprite.Create(Texture2D.WhiteTexture) };
        var hidden = new[] { Sprite.Create(Texture2D.WhiteTexture), Sprite.Create(Texture2D.WhiteTexture) };
        var menu = LoadMenu(Scenes);
        var blinker = new GameObject("Map").AddComponent<LevelSelectBlinker>();
        // Images for 0 to 3 only, and sprites for levels 2 and 3: level 4 has nothing to show and is skipped.
        blinker.levelImage = Enumerable.Range(0, 4).Select(i => new GameObject("Image " + i).AddComponent<Image>()).ToArray();
        // The sprite arrays are one place behind the images: element 1 belongs to level 2 and
        // element 2 to level 3, so found[1] and hidden[1] are the pair for image 3.
        blinker.discoveredLevelSprite = new[] { null, found[0], found[1] };
        blinker.undiscoveredLevelSprite = new[] { null, hidden[0], hidden[1] };
        Step();
        Assert.Same(hidden[1], blinker.levelImage[3].Sprite);
        Assert.False(blinker.levelAvailable[3]);

        menu.Manager.LoadlLevel(3);
        RunSeconds(2f);
        Assert.Equal(SceneNames.Level03, Active);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Both_first_levels_done_show_three_discovered_without_its_outline_and_bouncing()
    {
        SaveSystem.SetLevel1(1);
        SaveSystem.SetLevel2(1);
        LevelSelectBlinker blinker = null;
        var found = Sprite.Create(Texture2D.WhiteTexture);
        Load(() =>
        {
            blinker = new GameObject("Map").AddComponent<LevelSelectBlinker>();
            blinker.levelImage = Enumerable.Range(0, 5).Select(i => new GameObject("Image " + i).AddComponent<Image>()).ToArray();
            // The blinker finds the outline by name among the image's children, so it has to be
            // there before the map starts.
            new GameObject(LevelSelectBlinker.OutlineName, blinker.levelImage[3].Transform);
            // Starts disabled, so finding it enabled later shows that the blinker switched it on.
            blinker.levelImage[3].GameObject.AddComponent<SpriteBounce>().Enabled = false;
            // Element 2 is the sprite for level 3, by the same one-place shift between sprites and
            // images.
            blinker.discoveredLevelSprite = new[] { null, null, found, null };
            blinker.undiscoveredLevelSprite = new Sprite[4];
        });
        Step();
        var three = blinker.levelImage[3];
        Assert.Same(found, three.Sprite);
        Assert.True(blinker.levelAvailable[3]);
        // Level 3 itself is not saved as done, so level 4 stays closed although level 3 is
        // discovered.
        Assert.False(blinker.levelAvailable[4]);
        Assert.False(three.Transform.Find(LevelSelectBlinker.OutlineName).GameObject.ActiveSelf);
        Assert.True(three.GetComponent<SpriteBounce>().Enabled);
    }

    [Fact]
    public void Two_quick_taps_on_two_cards_start_only_the_first_load()
    {
        var menu = LoadMenu(Scenes);
        Step();
        var first = new GameObject("Card 1").AddComponent<LevelInfo>();
        (first.levelName, first.levelToLoad, first.levelInfoManager) = ("Outpost", 1, menu.Info);
        var second = new GameObject("Card 2").AddComponent<LevelInfo>();
        (second.levelName, second.levelToLoad, second.levelInfoManager) = ("Docks", 2, menu.Info);

        // The press only copies the card's name and level into the info panel; the load starts
        // with the LoadLevel call on the panel.
        first.OnPointerDown(null);
        menu.Info.LoadLevel();
        Step();
        // The second card still changes what the panel shows, but the manager is already locked by
        // the first request, so neither this load nor the level select call after it may go
        // through.
        second.OnPointerDown(null);
        menu.Info.LoadLevel();
        menu.Manager.LoadlLevelSelect();
        RunSeconds(2f);

        Assert.Equal(SceneNames.Level01, Active);
        Assert.Equal(new[] { "Level1Started" }, analytics.events);
    }

    [Theory]
    [InlineData(0, "Tutorial Started")]
    [InlineData(2, "Level2Started")]
    [InlineData(5, "Level5Started")]
    public void A_load_sends_its_event_shows_the_panel_and_the_bar_follows_the_load(int index, string sent)
    {
        var menu = LoadMenu(Scenes);
        Step();
        menu.Manager.LoadlLevel(index);
        // Still inside the manager's delay: neither the event nor the loading panel may appear
        // yet.
        RunSeconds(0.9f);
        Assert.Empty(analytics.events);
        Assert.False(menu.Panel.ActiveSelf);
        var seen = new List<float>();
        bool panelShown = false;
        // The load must finish within ten more frames. The loop samples each frame because the
        // panel and bar exist only until the new scene replaces them.
        for (int i = 0; i < 10 && Active != Scenes[index]; i++)
        {
            Step();
            // The scene change destroys the bar, so it is read only while alive.
            if (menu.Bar.IsAlive()) seen.Add(menu.Bar.Value);
            panelShown |= menu.Panel.IsAlive() && menu.Panel.ActiveSelf;
        }
        Assert.True(panelShown);
        Assert.Equal(Scenes[index], Active);
        Assert.Equal(new[] { sent }, analytics.events);
        // At least two samples are needed to compare, and the last must be above the first, so a
        // bar that is shown but never moves fails.
        Assert.True(seen.Count >= 2 && seen[^1] > seen[0], string.Join(", ", seen));
        Assert.Equal(1, Count("Loading Level = " + Scenes[index]));
    }

    [Fact]
    public void A_card_without_an_entry_or_with_a_scene_not_in_the_build_locks_nothing()
    {
        // Index 1 is an empty entry and index 2 names a scene that was not added to the build.
        // Indexes 7 and -1 lie outside the array.
        var menu = LoadMenu(SceneNames.Tutorial, null, "Level09");
        Step();
        menu.Manager.LoadlLevel(1);
        menu.Manager.LoadlLevel(7);
        menu.Manager.LoadlLevel(-1);
        // Missing entries are ignored without a log line, while a scene that cannot be loaded logs
        // one error per request, whichever method asked for it.
        Assert.Equal(0, Log.ErrorCount);
        menu.Manager.LoadlLevel(2);
        Assert.Equal(1, Log.ErrorCount);
        menu.Manager.LoadlLevelSelect("Level09");
        Assert.Equal(2, Log.ErrorCount);
        RunSeconds(1.5f);
        Assert.False(menu.Manager.LoadOnce);
        Assert.False(menu.Panel.ActiveSelf);
        Assert.Equal(0, Played(menu.Interface));

        // A valid load after all the refused ones proves that none of them left the lock taken.
        menu.Manager.LoadlLevel(0);
        RunSeconds(2f);
        Assert.Equal(SceneNames.Tutorial, Active);
    }

    [Fact]
    public void The_level_select_forgets_the_last_level_entered_and_loads_a_named_scene_at_once()
    {
        // Stored before the menu loads, because the manager resets the key to -1 as it starts.
        Prefs.SetInt(FPSPlayer.LastLoadedSceneKey, 4);
        var menu = LoadMenu(Scenes);
        Step();
        Assert.Equal(-1, Prefs.GetInt(FPSPlayer.LastLoadedSceneKey));

        // The level select is not among the scenes LoadMenu registers, so it is added here.
        SceneManager.AddToBuild(SceneNames.LevelSelect, () => new GameObject("select stub"));
        // Unlike a level load there is no delay: the lock and sound come with the call, and one
        // step later the scene has changed.
        menu.Manager.LoadlLevelSelect();
        Assert.True(menu.Manager.LoadOnce);
        Assert.Equal(1, Played(menu.Interface));
        Step();
        Assert.Equal(SceneNames.LevelSelect, Active);
    }

    [Fact]
    public void A_card_press_fills_the_info_panel_and_the_test_button_answers()
    {
        LevelInfoManager info = null;
        // No manager is assigned to this panel, so filling it from a card must work without one.
        Load(() =>
        {
            info = new GameObject("Info").AddComponent<LevelInfoManager>();
            info.levelName = new GameObject("Name").AddComponent<Text>();
            info.levelPicture = new GameObject("Picture").AddComponent<Image>();
        });
        var card = new GameObject("Card").AddComponent<LevelInfo>();
        (card.levelName, card.levelToLoad, card.levelInfoManager, card.levelImage) = ("<b>Docks</b>", 2, info, Sprite.Create(Texture2D.WhiteTexture));
        card.OnPointerDown(null);
        // The name is passed on unchanged, markup tags included.
        Assert.Equal(("<b>Docks</b>", 2), (info.levelName.Value, info.levelToLoad));
        Assert.Same(card.levelImage, info.levelPicture.Sprite);

        new GameObject("Manager").AddComponent<LevelSelectManager>().TestBut();
        Assert.Equal(1, Count("button works!"));
    }
}
