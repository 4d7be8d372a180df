using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Templates;
using Game.Weapons;
using Game.World;

namespace Game.Levels;

/// <summary>
/// The works yard at dusk: the entry gate slides shut once the player is in, a crane on the gantry swings its arm
/// (each rifle shot sets it going again), and cables sag from the crane's tower to the gantry's legs and rail.
/// </summary>
public static class Level03Dressing
{
    public const string GateTrigger = "yard gate";
    public const float GateZ = -45.5f;
    public const float GateWidth = 5.6f;
    public const float GateHeight = 2.8f;
    public const float GateSlideSpeed = 1.5f;
    /// <summary>The line across the yard that shuts the gate, a few steps north of the player's start.</summary>
    public const float GateLineZ = -37f;
    public static readonly Vector3 GateOpen = new(-GateWidth - 0.4f, GateHeight / 2f, GateZ);
    public static readonly Vector3 GateShut = new(0f, GateHeight / 2f, GateZ);
    public static readonly Vector3 CraneFoot = new(5f, Level03.GantryHeight, 52.5f);

    public static void Build(PlayerWeapons inventory)
    {
        LevelDressing.Mood(EnvironmentTypes.Atardecer, 0.015f);
        Gate();
        var crane = Crane(inventory);
        Cables(crane);
    }

    /// <summary>
    /// The gate stands open beside its gateway; crossing the line swaps it for its sliding twin, which is switched on
    /// where the open one stood and slides shut as it wakes.
    /// </summary>
    internal static GameObject Gate()
    {
        var steel = Level02.metal;
        var dark = new Material(MaterialShader.Lit, "Gateway") { Color = new Color(0.04f, 0.04f, 0.05f) };
        WorldModels.Part(null, "Gateway", new Vector3(0f, GateHeight / 2f, GateZ - 0.18f), new Vector3(GateWidth, GateHeight, 0.05f), dark);
        foreach (float x in new[] { -GateWidth / 2f - 0.2f, GateWidth / 2f + 0.2f })
            WorldModels.Part(null, "Gate Post", new Vector3(x, 1.6f, GateZ), new Vector3(0.4f, 3.2f, 0.4f), steel);
        WorldModels.Part(null, "Gate Rail", new Vector3(-GateWidth / 2f, GateHeight + 0.1f, GateZ + 0.15f), new Vector3(2f * GateWidth + 1f, 0.12f, 0.1f), steel);

        var open = Panel("Yard Gate Open", steel);
        var sliding = Panel("Yard Gate", steel);
        var slide = sliding.AddComponent<TranslateAnim>();
        (slide.autoStart, slide.animSpeed, slide.destination) = (true, GateSlideSpeed, GateShut);
        sliding.SetActive(false);

        var announcer = new GameObject("Gate Line Crossed").AddComponent<InteractiveTriggerEnabled>();
        announcer.trigger = GateTrigger;
        announcer.Enabled = false;
        var line = Blocks.Trigger("Gate Line", new Vector3(0f, 1f, GateLineZ), new Vector3(2f * Level03.HalfWidth, 2f, 1f))
            .AddComponent<InteractiveTriggerOnTriggerEnter>();
        line.interactiveTriggerEnabled = announcer;
        line.tagsToCompare.Add(GameTags.Player);
        line.disableSelfAfterTrigger = true;

        var closer = new GameObject("Gate Closer").AddComponent<InteractiveTrigger>();
        closer.trigger = GateTrigger;
        closer.objectsToToggle.Add(new ObjectToggler { name = "hide the open gate", obj = open, setActive = false });
        closer.objectsToToggle.Add(new ObjectToggler { name = "slide the gate shut", obj = sliding, setActive = true });
        return sliding;
    }

    private static GameObject Panel(string name, Material steel)
    {
        var panel = WorldModels.Part(null, name, GateOpen, new Vector3(GateWidth, GateHeight, 0.15f), steel);
        for (int i = 0; i < 5; i++)
            WorldModels.Part(panel.Transform, "Bar", new Vector3(-0.4f + 0.2f * i, 0f, 0.6f), new Vector3(0.02f, 1f, 0.5f), steel);
        return panel;
    }

    /// <summary>The crane at the gantry's north-east corner; the rifle's shots restart its swing.</summary>
    internal static Cranes.Crane Crane(PlayerWeapons inventory)
    {
        var paint = new Material(MaterialShader.Lit, "Crane paint") { Color = new Color(0.85f, 0.6f, 0.1f) };
        var crane = Cranes.Build("Gantry Crane", CraneFoot, paint, Level02.metal);
        var rifle = inventory?.BehaviourAt(ArsenalTemplates.Rifle);
        if (rifle is null)
        {
            Log.Warning("Gantry Crane: no rifle to restart it", crane.Root);
            return crane;
        }
        var addOn = rifle.GameObject.AddComponent<WeaponB_weaponFired_ObjAnimator>();
        (addOn.wepBeh, addOn.activator, addOn.fireActionCondition) = (rifle, crane.Root, WeaponFiredActionType.fireArm);
        return crane;
    }

    /// <summary>Cables sag from the crane's tower head to two of the gantry's legs and along its west rail.</summary>
    internal static void Cables(Cranes.Crane crane)
    {
        var cable = new Color(0.06f, 0.06f, 0.06f);
        var head = crane.Root.Transform.Position + new Vector3(0f, 4.6f, 0f);
        float deck = Level03.GantryHeight;
        Cable("Crane Cable South", head, new Vector3(5.45f, deck - 0.3f, Level03.GantryStart + 0.5f), 1.2f, cable);
        Cable("Crane Cable West", head, new Vector3(-3.7f, deck - 0.3f, Level03.GantryEnd - 0.5f), 1.5f, cable);
        Cable("Rail Cable", new Vector3(-3.95f, deck + 1f, Level03.GantryStart), new Vector3(-3.95f, deck + 1f, Level03.GantryEnd), 0.5f, cable);
    }

    private static void Cable(string name, Vector3 from, Vector3 to, float sag, Color colour)
    {
        var go = new GameObject(name);
        var bezier = go.AddComponent<Bezier>();
        (bezier.bezierType, bezier.resolution, bezier.preciseOriginAndDestination) = (BezierType.Quadratic, 24, true);
        bezier.lineRend = go.AddComponent<LineRenderer>();
        (bezier.lineRend.StartWidth, bezier.lineRend.EndWidth, bezier.lineRend.StartColor, bezier.lineRend.EndColor) = (0.04f, 0.04f, colour, colour);
        bezier.lineRend.ShadowCastingMode = ShadowCastingMode.Off;
        bezier.origin = Point(go, "Origin", from);
        bezier.destination = Point(go, "Destination", to);
        bezier.quadraticBezier = Point(go, "Sag", (from + to) * 0.5f - new Vector3(0f, sag, 0f));
    }

    private static Transform Point(GameObject cable, string name, Vector3 at)
    {
        var point = new GameObject(name, cable.Transform).Transform;
        point.Position = at;
        return point;
    }
}
