using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Templates;
using Game.World;

namespace Game.Levels;

/// <summary>
/// The compound's interactives, wired by their messages: the intel folders and their heads-up count, the two
/// generators that spark and then open the inner gate, the console's hint, the control room's alarm that calls the
/// reinforcements, the beacon's timed check, the pad that switches the beacon and the laser fence off, and the
/// objective that ends the level at the third folder.
/// </summary>
public static class Level02Interactives
{
    public const string Intel = "intel";
    public const string Generator = "generator";
    public const string Alarm = "alarm";
    public const string OpenTrigger = "Open";
    public const int FolderCount = 3;
    /// <summary>Seconds after the start at which a beacon still on brings the third guard.</summary>
    public const float BeaconCheckSeconds = 40f;
    public const float SecondGuardDelay = 2f;
    public const float GateOpenSeconds = 2f;

    public static readonly Vector3[] Folders =
    {
        Level02.GuardRoom + new Vector3(0f, 0.95f, -0.9f),
        new(-12f, 1.1f, 12f),
        Level02.ControlRoom + new Vector3(0f, 0.95f, Level02.ControlRoomSize.Z / 2f - 0.6f),
    };

    /// <summary>The volume round a folder that collects it: it reaches past the shelf it lies on.</summary>
    public static readonly Vector3 FolderReach = new(2f, 2f, 2.4f);
    public static readonly Vector3 WestGenerator = Level02.WestShed + new Vector3(-0.6f, 0f, 0f);
    public static readonly Vector3 EastGenerator = Level02.EastShed + new Vector3(0.6f, 0f, 0f);
    public static readonly Vector3 GeneratorSize = new(1.2f, 1.6f, 1.4f);
    public static readonly Vector3 ControlDoor = Level02.ControlRoom + new Vector3(0f, 0f, -Level02.ControlRoomSize.Z / 2f);
    public static readonly Vector3 Pad = Level02.ControlRoom + new Vector3(3f, 0f, -1.5f);

    public static void Build(LevelKitParts kit, GameObject[] reinforcements)
    {
        var pickup = PickupSound();
        var sparkle = PickupEffect();
        for (int i = 0; i < Folders.Length; i++) Folder("Intel Folder " + (i + 1), Folders[i], pickup, sparkle);
        IntelCount(kit);
        BreakableGenerator("West Generator", WestGenerator);
        BreakableGenerator("East Generator", EastGenerator);
        InnerGate();
        ConsoleHint();
        var beacon = Beacon();
        var laser = LaserFence();
        AlarmWiring(reinforcements[0], reinforcements[1]);
        BeaconCheck(beacon, reinforcements[2]);
        ControlPad(beacon, laser);
        Objective(kit);
    }

    /// <summary>A folder on its shelf: collected by walking into it, then gone a moment later.</summary>
    internal static InteractiveCollectable Folder(string name, Vector3 at, AudioClip sound, GameObject effect)
    {
        var folder = Blocks.Trigger(name, at, FolderReach).AddComponent<InteractiveCollectable>();
        folder.onDestroyMessage.Add(Intel);
        folder.autoTurnsOff = true;
        folder.timeToTurnOff = 0f;
        folder.pickup_sfx = sound;
        folder.pickupParticles = effect;
        var cover = Blocks.Box("Cover", at, new Vector3(0.32f, 0.05f, 0.42f), material: GymScenery.Lit(new Color(0.85f, 0.62f, 0.2f), 0.2f));
        cover.GetComponent<BoxCollider>().Enabled = false;
        cover.Transform.SetParent(folder.Transform, true);
        var paper = Blocks.Box("Papers", at + new Vector3(0f, 0.03f, 0f), new Vector3(0.28f, 0.02f, 0.38f), material: GymScenery.Lit(new Color(0.95f, 0.94f, 0.9f), 0.1f));
        paper.GetComponent<BoxCollider>().Enabled = false;
        paper.Transform.SetParent(folder.Transform, true);
        var spin = folder.GameObject.AddComponent<rotateItem>();
        (spin.rotx, spin.roty, spin.rotz) = (0f, 90f, 0f);
        return folder;
    }

    /// <summary>The heads-up count of the folders in place of the enemies left, which this level does not count.</summary>
    internal static InteractableCollectableUI IntelCount(LevelKitParts kit)
    {
        var display = kit.Display;
        var enemies = display.enemiesLeftString.Transform.Parent.GameObject;
        kit.Hub.uiImages.Remove(enemies);
        enemies.SetActive(false);
        var panel = UiParts.Panel("Intel", display.Transform, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(240f, 52f), UiParts.Plate);
        kit.Hub.uiImages.Add(panel.GameObject);
        display.collectablesPanel = panel.GameObject;
        UiParts.Label(panel.Transform, "Label", new Vector2(0f, 1f), new Vector2(14f, -6f), new Vector2(130f, 40f), "INTEL", LevelDisplay.SmallText, style: FontStyle.Bold);
        var count = UiParts.Label(panel.Transform, "Count", new Vector2(0f, 1f), new Vector2(130f, -6f), new Vector2(96f, 40f),
            InteractableCollectableUI.Count(0, FolderCount), 28, TextAnchor.MiddleRight, FontStyle.Bold);
        count.Color = UiParts.Gold;
        var counter = panel.GameObject.AddComponent<InteractableCollectableUI>();
        counter.trigger = Intel;
        counter.totalCounters = FolderCount;
        counter.counterText = count;
        counter.textBounce = count.GameObject.AddComponent<TextBounce>();
        return counter;
    }

    /// <summary>
    /// A generator on layer 9 that shots and explosions reach: its broken version stands hidden in its place, and two
    /// side panels fly off as debris when it dies.
    /// </summary>
    internal static InteractiveBreakable BreakableGenerator(string name, Vector3 foot)
    {
        var body = Level02.Solid(name, foot + new Vector3(0f, GeneratorSize.Y / 2f, 0f), GeneratorSize, GameTags.Metal,
            GymScenery.Lit(new Color(0.36f, 0.5f, 0.32f), 0.5f), GameLayers.Props);
        var generator = body.AddComponent<InteractiveBreakable>();
        generator.isMainObject = true;
        generator.hitPoints = 100f;
        generator.onDestroyMessage = Generator;
        generator.timeToTurnOff = 0f;

        var wreck = Level02.Solid(name + " Wreck", foot + new Vector3(0f, 0.35f, 0f), new Vector3(GeneratorSize.X, 0.7f, GeneratorSize.Z),
            GameTags.Metal, GymScenery.Lit(new Color(0.16f, 0.15f, 0.14f), 0.2f));
        wreck.SetActive(false);
        generator.destroyedEnable = wreck;
        var smoke = new GameObject("Smoke", wreck.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        Smoke(smoke);

        float half = GeneratorSize.Z / 2f + 0.04f;
        foreach (var (side, z) in new[] { ("North", half), ("South", -half) })
        {
            var panel = Level02.Solid(name + " Panel " + side, body.Transform.Position + new Vector3(0f, 0f, z), new Vector3(GeneratorSize.X * 0.9f, GeneratorSize.Y * 0.8f, 0.06f),
                GameTags.Metal, Level02.metal, GameLayers.Props);
            panel.Transform.SetParent(body.Transform, true);
            panel.AddComponent<Rigidbody>().Mass = 8f;
            panel.AddComponent<InteractiveBrokenRigidbody>().forceMagnitudeOnDeath = 40f;
        }
        generator.LinkParts();
        return generator;
    }

    /// <summary>
    /// The inner gate: a steel leaf that an animation slides aside. Its door trigger counts the generators' messages:
    /// sparks fly from the gate's power box at the first, the gate opens at the second.
    /// </summary>
    internal static InteractiveAnimatedDoor InnerGate()
    {
        var frame = new GameObject("Inner Gate");
        frame.Transform.Position = new Vector3(0f, 0f, Level02.InnerWallZ);
        var leaf = Level02.Solid("Leaf", frame.Transform.Position + new Vector3(0f, 1.6f, 0f), new Vector3(2f * Level02.GateHalfWidth, 3.2f, 0.25f), GameTags.Metal, Level02.metal);
        leaf.Transform.SetParent(frame.Transform, true);

        var controller = new AnimatorController("Inner Gate");
        controller.AddParameter(OpenTrigger, AnimatorParameterType.Trigger);
        var closed = controller.BaseLayer.AddState("Closed", new AnimationClip("Gate closed")
            .SetPosition("Leaf", AnimationCurve.Constant(0f), AnimationCurve.Constant(1.6f), AnimationCurve.Constant(0f)));
        var open = controller.BaseLayer.AddState("Open", new AnimationClip("Gate opens")
            .SetPosition("Leaf", AnimationCurve.Smooth((0f, 0f), (GateOpenSeconds, 2f * Level02.GateHalfWidth + 0.3f)),
                AnimationCurve.Constant(1.6f), AnimationCurve.Constant(-0.5f)));
        controller.BaseLayer.DefaultState = closed;
        closed.AddTransition(open).When(OpenTrigger).Over(0f);
        var animator = frame.AddComponent<Animator>();
        animator.Controller = controller;

        var box = Level02.Solid("Gate Power Box", new Vector3(-Level02.GateHalfWidth - 1.4f, 1.5f, Level02.InnerWallZ - 0.45f), new Vector3(0.7f, 0.9f, 0.3f),
            GameTags.Metal, GymScenery.Lit(new Color(0.75f, 0.62f, 0.15f), 0.4f));
        var sparks = new GameObject("Sparks", box.Transform);
        sparks.Transform.LocalPosition = new Vector3(0f, 0f, -0.8f);
        Sparks(sparks);
        sparks.SetActive(false);

        var door = frame.AddComponent<InteractiveAnimatedDoor>();
        door.trigger = Generator;
        door.countersToTrigger = 2;
        door.countersforEffect = 1;
        door.particleEffect = sparks;
        door.anim = animator;
        door.animTrigger = OpenTrigger;
        door.clipToPlay = Synth.ToClip("Gate motor", Synth.Envelope(Synth.LowPass(Synth.Tone(70f, 1.6f, Waveform.Saw, 95f), 600f), 0.1f, 0.2f, 0.6f, 0.4f));
        return door;
    }

    /// <summary>
    /// The console beside the gate: its hint comes up when the first generator is down and goes when the second is.
    /// Both canvas triggers sit on the hint's own object; the later one acts after the earlier on every message.
    /// </summary>
    internal static GameObject ConsoleHint()
    {
        var at = new Vector3(Level02.GateHalfWidth + 2.2f, 0f, Level02.InnerWallZ - 1.2f);
        Level02.Solid("Console", at + new Vector3(0f, 0.55f, 0f), new Vector3(1.2f, 1.1f, 0.6f), GameTags.Metal, Level02.metal);
        Level02.Solid("Console Screen", at + new Vector3(0f, 1.35f, 0.1f), new Vector3(1f, 0.6f, 0.08f), GameTags.Glass,
            new Material(MaterialShader.Unlit, "Console glow") { Color = new Color(0.3f, 0.9f, 0.55f) });

        var hint = new GameObject("Console Hint");
        var canvas = PlayerHudTemplates.ScreenCanvas(hint, 3);
        var plate = UiParts.Panel("Plate", hint.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(640f, 56f), UiParts.Plate);
        UiParts.Label(plate.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620f, 48f),
            "Gate power at half: bring down the other generator", 26, TextAnchor.MiddleCenter);
        canvas.Enabled = false;
        foreach (var (count, show) in new[] { (1, true), (2, false) })
        {
            var trigger = hint.AddComponent<InteractiveTriggerCanvas>();
            trigger.trigger = Generator;
            trigger.countersToTrigger = count;
            trigger.toggle = show;
        }
        return hint;
    }

    /// <summary>The red beacon on the control room's roof, on from the start.</summary>
    internal static GameObject Beacon()
    {
        var top = Level02.ControlRoom + new Vector3(0f, Level02.ControlRoomSize.Y + 0.3f, 0f);
        var beacon = new GameObject("Alarm Beacon");
        beacon.Transform.Position = top + new Vector3(0f, 0.3f, 0f);
        var lamp = Blocks.Box("Lamp", beacon.Transform.Position, new Vector3(0.5f, 0.5f, 0.5f),
            material: new Material(MaterialShader.Unlit, "Beacon red") { Color = new Color(1f, 0.15f, 0.1f) });
        lamp.Transform.SetParent(beacon.Transform, true);
        var spin = lamp.AddComponent<rotateItem>();
        (spin.rotx, spin.roty, spin.rotz) = (0f, 240f, 0f);
        var light = new GameObject("Light", beacon.Transform).AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.2f, 0.15f);
        light.Range = 9f;
        light.Intensity = 2f;
        return beacon;
    }

    /// <summary>Red beams across the control room in front of the vault: solid while they burn.</summary>
    internal static GameObject LaserFence()
    {
        var c = Level02.ControlRoom;
        float width = Level02.ControlRoomSize.X - 0.3f;
        var fence = new GameObject("Laser Fence");
        fence.Transform.Position = new Vector3(c.X, 0f, Level02.LaserZ);
        var blocker = fence.AddComponent<BoxCollider>();
        blocker.Center = new Vector3(0f, 1.4f, 0f);
        blocker.Size = new Vector3(width, 2.8f, 0.2f);
        var beam = new Material(MaterialShader.Unlit, "Laser") { Color = new Color(1f, 0.1f, 0.1f, 0.85f), RenderMode = RenderMode.Additive };
        for (int i = 0; i < 5; i++)
        {
            var ray = Blocks.Box("Beam " + (i + 1), fence.Transform.Position + new Vector3(0f, 0.35f + i * 0.55f, 0f), new Vector3(width, 0.04f, 0.04f), material: beam);
            ray.GetComponent<BoxCollider>().Enabled = false;
            ray.Transform.SetParent(fence.Transform, true);
        }
        return fence;
    }

    /// <summary>
    /// The control-room door: walking in enables the disabled "alarm" announcer; the alarm's trigger sounds the siren
    /// and switches on the first reinforcement at once and the second two seconds later.
    /// </summary>
    internal static InteractiveTrigger AlarmWiring(GameObject first, GameObject second)
    {
        var announcer = new GameObject("Alarm").AddComponent<InteractiveTriggerEnabled>();
        announcer.trigger = Alarm;
        announcer.value = 1;
        announcer.Enabled = false;

        var door = Blocks.Trigger("Control Room Door", ControlDoor + new Vector3(0f, 1.2f, 0.6f), new Vector3(2f, 2.4f, 1f))
            .AddComponent<InteractiveTriggerOnTriggerEnter>();
        door.interactiveTriggerEnabled = announcer;
        door.tagsToCompare.Add(GameTags.Player);
        door.disableSelfAfterTrigger = true;

        var siren = new GameObject("Siren").AddComponent<InteractiveTrigger>();
        siren.trigger = Alarm;
        siren.clipToPlay = SirenSound();
        siren.objectsToToggle.Add(new ObjectToggler { name = "first reinforcement", obj = first, setActive = true });
        siren.objectsToToggle.Add(new ObjectToggler { name = "second reinforcement", obj = second, setActive = true, timer = SecondGuardDelay });
        return siren;
    }

    /// <summary>Forty seconds in, a beacon still burning calls the third guard.</summary>
    internal static InteractiveTimedObjectChecker BeaconCheck(GameObject beacon, GameObject third)
    {
        var check = new GameObject("Beacon Check").AddComponent<InteractiveTimedObjectChecker>();
        check.waitTime = BeaconCheckSeconds;
        check.objsToCheck.Add(beacon);
        check.objectsToToggle.Add(new ObjectToggler { name = "third guard", obj = third, setActive = true });
        return check;
    }

    /// <summary>The floor pad in the control room: stepping on it switches the beacon and the laser fence off.</summary>
    internal static DeactivateOnTouch ControlPad(GameObject beacon, GameObject laser)
    {
        Level02.Solid("Pad Plate", Pad + new Vector3(0f, 0.03f, 0f), new Vector3(1.4f, 0.06f, 1.4f), GameTags.Metal,
            new Material(MaterialShader.Unlit, "Pad glow") { Color = new Color(0.2f, 0.7f, 1f) }).GetComponent<BoxCollider>().Enabled = false;
        var pad = Blocks.Trigger("Control Pad", Pad + new Vector3(0f, 0.6f, 0f), new Vector3(1.4f, 1.2f, 1.4f)).AddComponent<DeactivateOnTouch>();
        pad.objToDisable = beacon.Transform;
        pad.aiditionalObjToDisable.Add(laser.Transform);
        return pad;
    }

    /// <summary>The level's objective: the third intel folder ends it, rated by time.</summary>
    internal static LevelComplete Objective(LevelKitParts kit)
    {
        var objective = new GameObject("Intel Objective").AddComponent<LevelComplete>();
        objective.levelNumber = Level02.LevelNumber;
        objective.levelStars = 3;
        objective.timeForThreeStar = Level02.ThreeStarSeconds;
        objective.timeForTwoStar = Level02.TwoStarSeconds;
        objective.trigger = Intel;
        objective.countersToTrigger = FolderCount;
        objective.waitTimeUntilLevelResultsPanel = 2f;
        return objective;
    }

    private static AudioClip PickupSound() => Synth.ToClip("Intel pickup",
        Synth.Envelope(Synth.Join(Synth.Tone(880f, 0.08f, Waveform.Triangle), Synth.Tone(1320f, 0.14f, Waveform.Triangle)), 0.005f, 0.05f, 0.7f, 0.08f));

    private static AudioClip SirenSound() => Synth.ToClip("Alarm siren",
        Synth.Gain(Synth.Join(Synth.Tone(600f, 0.6f, Waveform.Square, 900f), Synth.Tone(900f, 0.6f, Waveform.Square, 600f),
            Synth.Tone(600f, 0.6f, Waveform.Square, 900f), Synth.Tone(900f, 0.6f, Waveform.Square, 600f)), 0.35f));

    /// <summary>A golden puff where a folder was taken; it removes itself.</summary>
    private static GameObject PickupEffect()
    {
        var effect = GameObject.Template("Intel Sparkle");
        var system = Particles(effect, new Color(1f, 0.85f, 0.35f), 24, 0.12f, 2.5f, 0.6f);
        system.Shape = ParticleShape.Sphere;
        effect.AddComponent<AutoTurnOff>();
        return effect;
    }

    private static void Sparks(GameObject on)
    {
        var system = Particles(on, new Color(1f, 0.75f, 0.3f), 0, 0.12f, 3.5f, 0.6f);
        system.Looping = true;
        system.PlayOnAwake = true;
        system.RateOverTime = 70f;
        system.GravityModifier = 1f;
    }

    private static void Smoke(GameObject on)
    {
        var system = Particles(on, new Color(0.2f, 0.2f, 0.2f, 0.6f), 0, 0.6f, 0.8f, 2.5f, additive: false);
        system.Looping = true;
        system.PlayOnAwake = true;
        system.RateOverTime = 6f;
        system.EndSizeMultiplier = 3f;
        on.Transform.LocalRotation = Rotation.Euler(-90f, 0f, 0f);
    }

    private static ParticleSystem Particles(GameObject on, Color colour, int burst, float size, float speed, float life, bool additive = true)
    {
        var system = on.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.PlayOnAwake = true;
        system.Duration = life;
        system.RateOverTime = 0f;
        if (burst > 0) system.Bursts.Add(new ParticleBurst(0f, burst));
        system.StartLifetime = new ValueRange(life * 0.6f, life);
        system.StartSpeed = new ValueRange(speed * 0.5f, speed);
        system.StartSize = new ValueRange(size * 0.6f, size);
        system.StartColor = colour;
        system.ShapeRadius = 0.1f;
        system.SimulationSpace = SimulationSpace.World;
        system.ColorOverLifetime = new Gradient(Color.White, new Color(1f, 1f, 1f, 0f));
        if (additive) system.Renderer.SharedMaterial = new Material(ParticleSystemRenderer.DefaultParticleMaterial) { Name = "Glow", RenderMode = RenderMode.Additive };
        return system;
    }
}
