/*
 * Fires a pistol at a crawler standing on a plinth straight ahead, and checks that the shot lowers
 * its hit points and that its brain is then in the hurt state.
 */
using Engine;
using Engine.Navigation;
using Game.Npcs.Brains;
using Game.Templates;
using Game.Levels;
using Game.Tests.Weapons;

namespace Game.Tests.Npcs.Brains;

public class CreatureShotTests : WeaponsTest
{
    [Fact]
    public void A_pistol_shot_hurts_a_crawler_through_its_layer_and_sends_it_to_hurt()
    {
        Enemy crawler = null;
        var armed = LoadArmed(ArsenalTemplates.Pistol, build: () =>
        {
            new GameObject("Navigation").AddComponent<NavMeshSurface>();
            Blocks.Box("Plinth", new Vector3(0f, 0.6f, 7f), new Vector3(3f, 1.2f, 3f));
            crawler = CreatureTemplates.Spawn(CreatureTemplates.Crawler(), new Vector3(0f, 1.2f, 7f), 180f).GetComponent<Enemy>();
        });
        // Spread would turn the shot away from the straight line, and the crawler could be missed.
        armed.Held.shotSpread = 0f;
        var brain = crawler.GetComponent<AIBrain>();
        float before = crawler.Current_HP;
        FireFor(0.1f);
        Assert.True(crawler.Current_HP < before, "hit points " + crawler.Current_HP);
        Assert.Equal(CreatureTemplates.HurtName, brain.CurrentState.StateName);
    }
}
