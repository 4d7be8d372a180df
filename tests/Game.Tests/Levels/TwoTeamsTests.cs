/*
 * Checks the two-team valley level in two ways: loaded and left for three frames, then played to
 * its end by the scripted route. The first test recounts the units in the hierarchy and compares
 * them with the kill targets the manager holds. The second reads the manager, the section triggers
 * and the units after the route has finished. Both register the build list before the scene is
 * loaded by name, and both end by requiring a log without errors.
 */
using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Npcs;
using Game.Tests.Gameflow;

namespace Game.Tests.Levels;

public sealed class TwoTeamsTests : GameflowTest
{
    private static GM_Vesker Load()
    {
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.TwoTeams);
        Step(3);
        return GameObject.FindWithTag(GameTags.GameManager).GetComponent<GM_Vesker>();
    }

    /// <summary>
    /// The true argument takes in inactive children; without it, units still switched off would be
    /// missing from the count.
    /// </summary>
    private static int Units(Transform group, Vesker side) =>
        group.GetComponentsInChildren<VeskerUnit>(true).Count(u => u.unitType == side);

    [Fact]
    public void The_valley_is_counted_as_built_with_every_unit_asleep_and_the_sections_apart_from_their_triggers()
    {
        var manager = Load();
        Assert.Equal(GameTags.GameManager, manager.Name);
        Assert.NotNull(manager.GetComponent<TeamSkin>());
        // The pairing is crosswise: Drossens to kill are counted in the group that belongs to the
        // Halvik game, and the reverse on the next line.
        Assert.Equal(Units(manager.halviksNpcs, Vesker.Drossen), manager.drossensToKill);
        Assert.Equal(Units(manager.drossensNpcs, Vesker.Halvik), manager.halviksToKill);
        // The two equalities above would also hold at zero against zero, so this rules out an
        // empty valley.
        Assert.True(manager.drossensToKill > 10);
        // Nothing has thought yet: no brain is registered, no enemy counted.
        Assert.Empty(GameObject.Find(NPCRegistry.ManagerName).GetComponent<NPCRegistry>().Npcs);
        Assert.Equal(0, ServiceLocator.killAllEnemies.EnemyCounter);
        var sections = GameObject.FindAll<SectionTrigger>();
        Assert.Equal(TwoTeams.SectionLines.Length, sections.Length);
        Assert.All(sections, s => Assert.NotSame(s.GameObject, s.spawnSection_ref.GameObject));
        Assert.All(sections, s => Assert.Same(manager, s.gm_Qorr_ref));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_route_plays_Halvik_from_the_side_button_through_every_section_to_the_results()
    {
        BuildList.Register();
        StubScenes(SceneNames.LevelSelect);
        Time.FixedFrameTime = Autoplay.FrameTime;
        var played = Autoplay.Run(SceneNames.TwoTeams);

        Assert.True(played.Status == RouteStatus.Finished, Autoplay.Describe(played));
        var manager = GameObject.FindFirst<GM_Vesker>();
        Assert.Equal(Vesker.Halvik, manager.playerTeam);
        // Inactive triggers must be included here, because the check after next expects them to be
        // switched off.
        var sections = GameObject.FindAll<SectionTrigger>(true);
        Assert.Equal(TwoTeams.SectionLines.Length, sections.Length);
        Assert.DoesNotContain(sections, s => s.GameObject.ActiveSelf);
        // Every Drossen of the Halvik game, the sections' sleepers too, is down.
        Assert.All(manager.halviksNpcs.GetComponentsInChildren<VeskerUnit>(true).Where(u => u.unitType == Vesker.Drossen),
            u => Assert.True(u.GetComponent<CharacterDamage>().Died));
        Assert.Equal(1, Count("Game Started"));
        Assert.Equal(1, analytics.Count("Level9Completed"));
        Assert.Equal(0, ServiceLocator.killAllEnemies.EnemyCounter);
        Assert.Equal(0, Log.ErrorCount);
    }
}
