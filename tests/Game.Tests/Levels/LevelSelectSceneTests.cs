/*
 * Each test loads the real level select through LoadSelect and then works a card as a player
 * would: pointer down on the card, then LoadLevel on its info panel. The target scenes are stubs,
 * so only the change of scene is tested and not the level behind it. Saved progress has to be
 * written before LoadSelect, because the tests expect the locks to reflect it once the scene is
 * up.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Tests.Gameflow;

namespace Game.Tests.Levels;

/// <summary>The level-select scene: a card for each level in the build, the locked third level, and its map.</summary>
public sealed class LevelSelectSceneTests : GameflowTest
{
    private static void LoadSelect()
    {
        BuildList.Register();
        StubScenes(SceneNames.Level03);
        SceneManager.LoadNow(SceneNames.LevelSelect);
        Step(2);
    }

    /// <summary>
    /// Gives null when there is no such card, so a test can assert on its presence.
    /// </summary>
    private static LevelInfo Card(string scene) => GameObject.Find("Card " + scene)?.GetComponent<LevelInfo>();

    [Fact]
    public void Only_the_levels_in_the_build_have_a_card_each_under_its_fixed_index()
    {
        LoadSelect();
        var cards = GameObject.FindAll<LevelInfo>();
        // Sorting removes any dependence on search order; the comparison then fails on a missing,
        // extra or duplicate index.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, cards.Select(c => c.levelToLoad).Order());
        // Nothing has been saved here, so the fourth level shows its lock while the fifth has
        // none.
        Assert.NotNull(Card(SceneNames.Level04).Transform.FindDeep("Lock"));
        Assert.Null(Card(SceneNames.Level05).Transform.FindDeep("Lock"));
        var manager = GameObject.FindFirst<LevelSelectManager>();
        Assert.Equal(LevelSelect.LevelCount, manager.loadLevelButtons.Length);
        Assert.Equal(SceneNames.Level03, manager.loadLevelButtons[3].sceneName);
        Assert.False(manager.loadingPanel.ActiveSelf);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_third_level_is_locked_until_the_first_is_done(bool firstDone)
    {
        if (firstDone) SaveSystem.SetLevel1(1);
        LoadSelect();
        var card = Card(SceneNames.Level03);
        Assert.Equal(!firstDone, card.Transform.FindDeep("Lock") is not null);
        card.OnPointerDown(null);
        // The load is requested in both rows. With the lock on, the request must have no effect,
        // and the level select is still active 1.5 s later.
        card.levelInfoManager.LoadLevel();
        RunSeconds(1.5f);
        Assert.Equal(firstDone ? SceneNames.Level03 : SceneNames.LevelSelect, SceneManager.ActiveScene.Name);
        // Either way the map shows the third level undiscovered: that takes both first levels.
        if (!firstDone) Assert.False(GameObject.FindFirst<LevelSelectBlinker>().levelAvailable[3]);
    }

    [Theory]
    [InlineData(SceneNames.Tutorial)]
    [InlineData(SceneNames.Level01)]
    [InlineData(SceneNames.Level02)]
    [InlineData(SceneNames.Survival)]
    [InlineData(SceneNames.Waves)]
    [InlineData(SceneNames.Squad)]
    [InlineData(SceneNames.TwoTeams)]
    public void Each_open_card_plays_its_own_level(string scene)
    {
        SaveSystem.SetLevel1(1);
        LoadSelect();
        // The stub follows LoadSelect, which registers the build list and loads the real level
        // select first.
        StubScenes(scene);
        var card = Card(scene);
        Assert.NotNull(card);
        card.OnPointerDown(null);
        card.levelInfoManager.LoadLevel();
        RunSeconds(1.5f);
        Assert.Equal(scene, SceneManager.ActiveScene.Name);
        Assert.Equal(0, Log.ErrorCount);
    }
}
