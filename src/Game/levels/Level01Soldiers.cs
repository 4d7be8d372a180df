using Engine;
using Game.Npcs;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The outpost's garrison: two soldiers patrolling the yard, two standing watch and one in the tower. Each post is
/// where a soldier stands when the level starts; the route engages them in this order, each from its vantage
/// point (reached on foot from the one before without touching a crate).
/// </summary>
public static class Level01Soldiers
{
    public enum Duty
    {
        Patrol,
        Watch,
        Tower,
    }

    public const int Faction = 3;

    public sealed record Post(string Name, Vector3 At, float Yaw, Duty Duty, Vector3[] Patrol, Vector3 EngageFrom);

    public static readonly Post[] Posts =
    {
        new("Soldier 1", new(-8f, 0f, -12f), 90f, Duty.Patrol, new Vector3[] { new(-8f, 0f, -12f), new(8f, 0f, -14f) }, new(0f, 0f, -16f)),
        new("Soldier 2", new(-3f, 0f, 1f), 180f, Duty.Watch, null, new(0f, 0f, -10f)),
        new("Soldier 3", new(-20f, 0f, 0f), 0f, Duty.Patrol, new Vector3[] { new(-20f, 0f, 0f), new(-20f, 0f, 14f), new(-12f, 0f, 16f) }, new(-12f, 0f, -4f)),
        new("Soldier 4", new(10f, 0f, 8f), 200f, Duty.Watch, null, new(-12f, 0f, -1f)),
        new("Soldier 5", Level01.TowerFoot + new Vector3(0f, Level01.TowerDeck, 0f), 200f, Duty.Tower, null, new(4f, 0f, -1f)),
    };

    /// <summary>The hooded rebels of faction 3, counted by the kill-all objective; the one in the tower has the sniper rifle.</summary>
    public static void Build()
    {
        foreach (var post in Posts)
        {
            var weapon = post.Duty == Duty.Tower ? NpcWeapon.SniperRifle : NpcWeapon.Rifle;
            var route = post.Patrol is null ? null : WaypointGroup.Create(post.Name + " Route", post.Patrol);
            NpcTemplates.Soldier(post.At, Faction, weapon, route, watch: post.Duty != Duty.Patrol, yaw: post.Yaw, name: post.Name);
        }
    }
}
