using Engine;
using Game.Npcs;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The arena's NPCs: three rust soldiers (two patrolling, one guarding the west wall with his back to
/// the way the player comes) and the sniper on the tower in the west; three rebels in the east, two walking once to the middle;
/// two allies beside the player's start, following; and a hound roaming the south-east.
/// </summary>
public static class ArenaCast
{
    public static void Build()
    {
        West();
        East();
        Allies();
        NpcTemplates.Hound(new Vector3(22f, 0f, 26f), Route("Hound route", new(22f, 0f, 26f), new(36f, 0f, 36f), new(38f, 0f, 16f)));
    }

    private static void West()
    {
        NpcTemplates.Soldier(new Vector3(-28f, 0f, -8f), 2,
            route: Route("West route A", new(-28f, 0f, -8f), new(-28f, 0f, 6f), new(-28f, 0f, 20f)), name: "Soldier A");
        NpcTemplates.Soldier(new Vector3(-20f, 0f, 0f), 2,
            route: Route("West route B", new(-20f, 0f, 0f), new(-10f, 0f, 2f), new(-6f, 0f, 12f)), name: "Soldier B");
        NpcTemplates.Soldier(ArenaYard.GuardPost, 2, watch: true, yaw: 0f, name: "Wall Guard");
        NpcTemplates.Soldier(ArenaYard.TowerTop, 2, NpcWeapon.SniperRifle, watch: true, yaw: 90f);
    }

    private static void East()
    {
        NpcTemplates.Soldier(new Vector3(38f, 0f, 10f), 3,
            route: Route("East route A", new(38f, 0f, 10f), new(20f, 0f, 10f), new(6f, 0f, 8f)), yaw: -90f, name: "Rebel A");
        NpcTemplates.Soldier(new Vector3(38f, 0f, -2f), 3,
            route: Route("East route B", new(38f, 0f, -2f), new(20f, 0f, -2f), new(6f, 0f, -4f)), yaw: -90f, name: "Rebel B");
        NpcTemplates.Soldier(new Vector3(30f, 0f, 20f), 3, watch: true, yaw: -120f, name: "Rebel Guard");
    }

    private static void Allies()
    {
        NpcTemplates.Soldier(Arena.PlayerStart + new Vector3(-2.5f, 0f, -2f), 1, name: "Ally Blue");
        NpcTemplates.Soldier(Arena.PlayerStart + new Vector3(2.5f, 0f, -2f), 1, name: "Ally Grey");
    }

    private static WaypointGroup Route(string name, params Vector3[] points) => WaypointGroup.Create(name, points);
}
