using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Characters;

/// <summary>
/// The standard humanoid: a skeleton of plain child objects (the root stands at the feet; the pelvis, spine,
/// chest and head above it, arms from the chest, legs from the pelvis), each bone carrying a box part, and the
/// standard clip set (<see cref="HumanoidClips"/>, named by the game). Ragdoll bodies and joints are added on request.
/// </summary>
public static class Humanoid
{
    public const string Pelvis = "Pelvis", Spine = "Spine", Chest = "Chest", Head = "Head";
    public const string UpperArmL = "UpperArmL", LowerArmL = "LowerArmL", HandL = "HandL";
    public const string UpperArmR = "UpperArmR", LowerArmR = "LowerArmR", HandR = "HandR";
    public const string UpperLegL = "UpperLegL", LowerLegL = "LowerLegL", FootL = "FootL";
    public const string UpperLegR = "UpperLegR", LowerLegR = "LowerLegR", FootR = "FootR";

    /// <summary>Parents come before children. Limbs hang from their joint: a part's offset puts it below (or ahead of) the joint.</summary>
    public static readonly IReadOnlyList<HumanoidBone> Bones = new HumanoidBone[]
    {
        new(Pelvis, null, new(0f, 0.95f, 0f), new(0.34f, 0.16f, 0.2f), Vector3.Zero),
        new(Spine, Pelvis, new(0f, 0.1f, 0f), new(0.3f, 0.2f, 0.18f), new(0f, 0.1f, 0f)),
        new(Chest, Spine, new(0f, 0.2f, 0f), new(0.4f, 0.32f, 0.22f), new(0f, 0.15f, 0f)),
        new(Head, Chest, new(0f, 0.36f, 0f), new(0.2f, 0.24f, 0.22f), new(0f, 0.12f, 0f)),
        new(UpperArmL, Chest, new(-0.25f, 0.27f, 0f), new(0.1f, 0.3f, 0.1f), new(0f, -0.15f, 0f)),
        new(LowerArmL, UpperArmL, new(0f, -0.3f, 0f), new(0.09f, 0.26f, 0.09f), new(0f, -0.13f, 0f)),
        new(HandL, LowerArmL, new(0f, -0.26f, 0f), new(0.08f, 0.1f, 0.04f), new(0f, -0.05f, 0f)),
        new(UpperArmR, Chest, new(0.25f, 0.27f, 0f), new(0.1f, 0.3f, 0.1f), new(0f, -0.15f, 0f)),
        new(LowerArmR, UpperArmR, new(0f, -0.3f, 0f), new(0.09f, 0.26f, 0.09f), new(0f, -0.13f, 0f)),
        new(HandR, LowerArmR, new(0f, -0.26f, 0f), new(0.08f, 0.1f, 0.04f), new(0f, -0.05f, 0f)),
        new(UpperLegL, Pelvis, new(-0.1f, -0.06f, 0f), new(0.14f, 0.42f, 0.14f), new(0f, -0.21f, 0f)),
        new(LowerLegL, UpperLegL, new(0f, -0.42f, 0f), new(0.12f, 0.4f, 0.12f), new(0f, -0.2f, 0f)),
        new(FootL, LowerLegL, new(0f, -0.41f, 0f), new(0.11f, 0.06f, 0.24f), new(0f, -0.03f, 0.06f)),
        new(UpperLegR, Pelvis, new(0.1f, -0.06f, 0f), new(0.14f, 0.42f, 0.14f), new(0f, -0.21f, 0f)),
        new(LowerLegR, UpperLegR, new(0f, -0.42f, 0f), new(0.12f, 0.4f, 0.12f), new(0f, -0.2f, 0f)),
        new(FootR, LowerLegR, new(0f, -0.41f, 0f), new(0.11f, 0.06f, 0.24f), new(0f, -0.03f, 0.06f)),
    };

    private static readonly Dictionary<string, string> paths = BuildPaths();

    /// <summary>The path of a bone below the humanoid's root, as clips address it ("Pelvis/Spine/Chest").</summary>
    public static string PathOf(string bone) => paths.TryGetValue(bone, out var path) ? path : bone;

    public static Transform Bone(GameObject root, string bone) => root.Transform.Find(PathOf(bone));

    /// <summary>
    /// Builds the skeleton under a new root object. With <paramref name="material"/>, every bone gets a child
    /// "&lt;bone&gt;Part" showing its box; without, the skeleton is bare (headless characters, tests). With
    /// <paramref name="template"/> the root is an inert template to copy, not an object of the scene.
    /// </summary>
    public static GameObject Build(string name, Transform parent = null, Material material = null, bool template = false)
    {
        var root = template ? GameObject.Template(name ?? "Humanoid") : new GameObject(name ?? "Humanoid", parent);
        var made = new Dictionary<string, Transform>();
        foreach (var bone in Bones)
        {
            var go = new GameObject(bone.Name, bone.Parent is null ? root.Transform : made[bone.Parent]);
            go.Transform.LocalPosition = bone.Joint;
            made[bone.Name] = go.Transform;
            if (material is null) continue;
            var part = new GameObject(bone.Name + "Part", go.Transform);
            part.Transform.LocalPosition = bone.PartOffset;
            part.Transform.LocalScale = bone.PartSize;
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = Primitives.Get(PrimitiveType.Box);
            renderer.SharedMaterial = material;
        }
        return root;
    }

    /// <summary>A clip player on the root with every clip of the set, idle as the default.</summary>
    public static ClipPlayer AddClipPlayer(GameObject root, HumanoidClips clips)
    {
        var player = root.AddComponent<ClipPlayer>();
        foreach (var clip in clips.All) player.AddClip(clip);
        player.Clip = clips.Idle;
        return player;
    }

    /// <summary>
    /// A state machine over the standard clips: "Speed" (float) picks idle, walk (above 0.1) and run (above 2.5);
    /// "Crouch" (bool) the crouch pair; triggers "Jump", "Shoot", "Hurt" and "Die" (the last from any state, for good).
    /// </summary>
    public static AnimatorController CreateController(HumanoidClips clips)
    {
        var c = new AnimatorController("Humanoid")
            .AddParameter("Speed", AnimatorParameterType.Float)
            .AddParameter("Crouch", AnimatorParameterType.Bool)
            .AddParameter("Jump", AnimatorParameterType.Trigger)
            .AddParameter("Shoot", AnimatorParameterType.Trigger)
            .AddParameter("Hurt", AnimatorParameterType.Trigger)
            .AddParameter("Die", AnimatorParameterType.Trigger);
        var layer = c.BaseLayer;
        var idle = layer.AddState("Idle", clips.Idle);
        var walk = layer.AddState("Walk", clips.Walk);
        var run = layer.AddState("Run", clips.Run);
        var crouch = layer.AddState("CrouchIdle", clips.CrouchIdle);
        var crouchWalk = layer.AddState("CrouchWalk", clips.CrouchWalk);
        var jump = layer.AddState("Jump", clips.Jump);
        var shoot = layer.AddState("Shoot", clips.Shoot);
        var hurt = layer.AddState("Hurt", clips.HurtChest);
        var death = layer.AddState("Death", clips.Death);

        idle.AddTransition(walk).When(AnimatorConditionMode.Greater, "Speed", 0.1f).Over(0.2f);
        walk.AddTransition(idle).When(AnimatorConditionMode.Less, "Speed", 0.1f).Over(0.2f);
        walk.AddTransition(run).When(AnimatorConditionMode.Greater, "Speed", 2.5f).Over(0.2f);
        run.AddTransition(walk).When(AnimatorConditionMode.Less, "Speed", 2.5f).Over(0.2f);
        foreach (var standing in new[] { idle, walk, run })
        {
            standing.AddTransition(crouch).When("Crouch").Over(0.25f);
            standing.AddTransition(jump).When("Jump").Over(0.1f);
        }
        crouch.AddTransition(idle).WhenNot("Crouch").Over(0.25f);
        crouch.AddTransition(crouchWalk).When(AnimatorConditionMode.Greater, "Speed", 0.1f).Over(0.2f);
        crouchWalk.AddTransition(crouch).When(AnimatorConditionMode.Less, "Speed", 0.1f).Over(0.2f);
        crouchWalk.AddTransition(walk).WhenNot("Crouch").Over(0.25f);
        jump.AddTransition(idle).AfterExitTime(1f).Over(0.15f);
        shoot.AddTransition(idle).AfterExitTime(1f).Over(0.1f);
        hurt.AddTransition(idle).AfterExitTime(1f).Over(0.15f);
        layer.AddAnyStateTransition(shoot).When("Shoot").Over(0.05f).CanTransitionToSelf = true;
        layer.AddAnyStateTransition(hurt).When("Hurt").Over(0.05f).CanTransitionToSelf = true;
        layer.AddAnyStateTransition(death).When("Die").Over(0.1f);
        return c;
    }

    /// <summary>
    /// Gives every bone with a part a box collider and a kinematic body (so the animation carries them), joined to
    /// its parent bone's body; <see cref="SetRagdoll"/> lets them fall.
    /// </summary>
    public static void AddRagdoll(GameObject root, float totalMass = 70f)
    {
        float volume = 0f;
        foreach (var bone in Bones) volume += bone.PartSize.X * bone.PartSize.Y * bone.PartSize.Z;
        foreach (var bone in Bones)
        {
            var t = Bone(root, bone.Name);
            if (t is null) continue;
            var collider = t.GameObject.AddComponent<BoxCollider>();
            collider.Center = bone.PartOffset;
            collider.Size = bone.PartSize;
            var body = t.GameObject.AddComponent<Rigidbody>();
            body.Mass = totalMass * bone.PartSize.X * bone.PartSize.Y * bone.PartSize.Z / volume;
            body.IsKinematic = true;
            if (bone.Parent is null) continue;
            var joint = t.GameObject.AddComponent<CharacterJoint>();
            joint.ConnectedBody = Bone(root, bone.Parent).GetComponent<Rigidbody>();
        }
    }

    /// <summary>Switches between animated (kinematic bodies, animation on) and ragdoll (bodies fall, animation off).</summary>
    public static void SetRagdoll(GameObject root, bool ragdoll)
    {
        foreach (var player in root.GetComponentsInChildren<ClipPlayer>(true)) player.Enabled = !ragdoll;
        foreach (var animator in root.GetComponentsInChildren<Animator>(true)) animator.Enabled = !ragdoll;
        foreach (var body in root.GetComponentsInChildren<Rigidbody>(true)) body.IsKinematic = !ragdoll;
    }

    private static Dictionary<string, string> BuildPaths()
    {
        var result = new Dictionary<string, string>();
        foreach (var bone in Bones)
            result[bone.Name] = bone.Parent is null ? bone.Name : result[bone.Parent] + "/" + bone.Name;
        return result;
    }
}
