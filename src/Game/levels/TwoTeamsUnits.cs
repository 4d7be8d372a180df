using System.Globalization;
using Engine;
using Game.Gameflow;
using Game.Npcs;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The two NPC groups of the two-team level, one for each side's game: that game's allies by its start, its
/// enemies holding the far camp, and the sleepers of its three sections. Laid out for the Halvik game marching
/// north; the Drossen game is the same mirrored. Every unit is built on no side (a faction the kill-all count
/// ignores) and takes its side a second after it wakes.
/// </summary>
public static class TwoTeamsUnits
{
    public const int NoSide = 0;
    public const int SectionEnemies = 4;

    /// <summary>Places along the march of the Halvik game (the Drossen game mirrors z).</summary>
    public static readonly Vector3[] StartAllies = { new(-5f, 0f, -64f), new(5f, 0f, -64f), new(-8f, 0f, -60f) };
    public static readonly Vector3[] CampEnemies = { new(-6f, 0f, 58f), new(6f, 0f, 58f), new(-12f, 0f, 64f), new(12f, 0f, 64f) };
    /// <summary>How far past its trigger a section's sleepers lie, and where its ally wakes (behind the trigger).</summary>
    public const float SectionAhead = 14f, SectionAllyBehind = 4f;

    public sealed record Group(Transform Root, Transform Npcs, List<List<GameObject>> Sections);

    /// <summary>The group of the game played as <paramref name="side"/>: inactive until its side button wakes it.</summary>
    public static Group Build(Vesker side)
    {
        var root = new GameObject(side + " Game");
        root.SetActive(false);
        var npcs = new GameObject(side + " Game NPCs", root.Transform).Transform;
        var enemy = side == Vesker.Halvik ? Vesker.Drossen : Vesker.Halvik;
        float mirror = side == Vesker.Halvik ? 1f : -1f;
        for (int i = 0; i < StartAllies.Length; i++) Unit(npcs, side, Mirror(StartAllies[i], mirror), mirror, Label(side, "Guard", i));
        for (int i = 0; i < CampEnemies.Length; i++) Unit(npcs, enemy, Mirror(CampEnemies[i], mirror), mirror, Label(side, "Camp", i));
        var sections = new List<List<GameObject>>();
        for (int s = 0; s < TwoTeams.SectionLines.Length; s++)
        {
            var sleepers = new List<GameObject>();
            float line = TwoTeams.SectionLines[s];
            for (int i = 0; i < SectionEnemies; i++)
            {
                var at = new Vector3(-9f + 6f * i, 0f, line + SectionAhead + (i % 2) * 2f);
                sleepers.Add(Unit(npcs, enemy, Mirror(at, mirror), mirror, Label(side, "Section " + (s + 1).ToString(CultureInfo.InvariantCulture), i)));
            }
            sleepers.Add(Unit(npcs, side, Mirror(new Vector3(7f, 0f, line - SectionAllyBehind), mirror), mirror, Label(side, "Section " + (s + 1).ToString(CultureInfo.InvariantCulture) + " Ally", 0)));
            foreach (var sleeper in sleepers) sleeper.SetActive(false);
            sections.Add(sleepers);
        }
        return new Group(root.Transform, npcs, sections);
    }

    /// <summary>A unit of <paramref name="team"/>: Halvik in the allies' blue-grey, Drossen in the rebels' hoods.</summary>
    private static GameObject Unit(Transform group, Vesker team, Vector3 at, float mirror, string name)
    {
        float yaw = mirror > 0f ? (team == Vesker.Halvik ? 0f : 180f) : (team == Vesker.Halvik ? 180f : 0f);
        var brain = NpcTemplates.Soldier(at, team == Vesker.Halvik ? 1 : 3, NpcWeapon.Rifle, watch: true, yaw: yaw, name: name);
        brain.factionNum = NoSide;
        brain.followPlayer = false;
        brain.patrolOnce = false;
        var unit = brain.GameObject.AddComponent<VeskerUnit>();
        unit.unitType = team;
        unit.aI_ref = brain;
        brain.Transform.SetParent(group, true);
        return brain.GameObject;
    }

    public static string Label(Vesker game, string part, int index) =>
        game + " Game " + part + " " + (index + 1).ToString(CultureInfo.InvariantCulture);

    private static Vector3 Mirror(Vector3 at, float mirror) => new(at.X, at.Y, at.Z * mirror);
}
