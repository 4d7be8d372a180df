using Engine;
using Engine.Navigation;
using Engine.Rendering;
using Game.Core;
using Game.Npcs;
using Game.Templates;
using Game.Weapons;

namespace Game.Levels;

/// <summary>
/// The range's Force yard, east of the firing line: a mark to cast from, three soldiers within the first level's
/// reach in front of a wall on the Force wall layer, two further back than it reaches, and one on a ledge to pull
/// down. The soldiers fire blanks. The player gets the casting hand, the push and the pull, and the selector.
/// </summary>
public static class RangeForceYard
{
    /// <summary>Where to stand (feet), facing north.</summary>
    public static readonly Vector3 Mark = new(30f, 0f, -14f);
    public static readonly Vector3[] FrontRow = { new(28.6f, 0f, -9.8f), new(30f, 0f, -9.6f), new(31.4f, 0f, -9.8f) };
    public static readonly Vector3[] BackRow = { new(29f, 0f, -6.5f), new(31f, 0f, -6.5f) };
    public static readonly Vector3 LedgeTop = new(33.8f, 1.4f, -11.2f);
    public const float WallLine = -3.5f;

    public static void Build(GameObject playerSetUp)
    {
        Mat();
        Ground();
        Wall();
        Ledge();
        Soldiers();
        Navigation();
        Powers(playerSetUp);
        Audio();
    }

    private static Material wall, ledge, mark;

    private static void Mat()
    {
        wall = new Material(MaterialShader.Lit, "Force Wall") { Color = Color.White, MainTexture = ProceduralTextures.Speckle(64, new Color(0.55f, 0.5f, 0.46f), 0.2f, 41) };
        ledge = new Material(MaterialShader.Lit, "Ledge") { Color = new Color(0.5f, 0.52f, 0.55f) };
        mark = new Material(MaterialShader.Unlit, "Cast Mark") { Color = new Color(0.45f, 0.75f, 1f) };
    }

    private static void Ground()
    {
        Blocks.Box("Force Mark", Mark + new Vector3(0f, 0.015f, 0f), new Vector3(1.2f, 0.03f, 1.2f), material: mark).GetComponent<Engine.Physics.BoxCollider>().Enabled = false;
        FiringRange.Sign(new Vector3(Mark.X, 3.7f, WallLine - 0.35f), "FORCE YARD", 1.6f);
        FiringRange.Sign(new Vector3(Mark.X, 3.2f, WallLine - 0.35f), "hold Left Alt, [ ] choose, release H cast", 3.4f);
    }

    private static void Wall()
    {
        var back = Blocks.Box("Force Wall", new Vector3(30f, 2f, WallLine), new Vector3(14f, 4f, 0.6f), tag: GameTags.Stone, material: wall);
        back.Layer = GameLayers.ForceWall;
        foreach (float x in new[] { 23f, 37f })
            Blocks.Box("Force Wall Side", new Vector3(x, 2f, WallLine - 4f), new Vector3(0.6f, 4f, 8f), tag: GameTags.Stone, material: wall).Layer = GameLayers.ForceWall;
    }

    private static void Ledge()
    {
        var size = new Vector3(2.4f, LedgeTop.Y, 2.4f);
        Blocks.Box("Ledge", new Vector3(LedgeTop.X, LedgeTop.Y * 0.5f, LedgeTop.Z), size, tag: GameTags.Stone, material: ledge);
    }

    private static void Soldiers()
    {
        if (GameObject.Find(NPCRegistry.ManagerName) is null) NpcTemplates.Manager();
        int n = 0;
        foreach (var at in FrontRow) Soldier(at, "Yard Soldier " + ++n);
        foreach (var at in BackRow) Soldier(at, "Yard Soldier " + ++n);
        Soldier(LedgeTop, "Ledge Soldier");
    }

    /// <summary>A soldier standing watch, facing the mark, with blanks in its rifle and a body the Force can throw.</summary>
    public static AI Soldier(Vector3 feet, string name)
    {
        var brain = NpcTemplates.Soldier(feet, 2, watch: true, yaw: 180f, name: name);
        brain.GetComponent<NPCAttack>().damage = 0f;
        ForceReceivers.Dress(brain);
        return brain;
    }

    private static void Navigation() =>
        new GameObject("Force Yard Navigation").AddComponent<NavMeshSurface>().Settings = new NavMeshBuildSettings
        {
            AgentRadius = 0.35f,
            AgentHeight = 1.8f,
            CellSize = 0.5f,
        };

    private static void Powers(GameObject playerSetUp)
    {
        var caster = ForcePowerRig.Equip(playerSetUp);
        ForcePowerSelector.Build(Assets(caster));
    }

    /// <summary>The caster's Force assets, in its order.</summary>
    public static SO_ForcePower[] Assets(PlayerPowers caster) =>
        caster.powers.OfType<ForcePowerBehaviour>().Select(p => p.so_ForcePower).ToArray();

    private static void Audio()
    {
        if (GameObject.FindAll<AudioManager>().Length == 0) EngineObject.Instantiate(CoreTemplates.AudioManager());
    }
}
