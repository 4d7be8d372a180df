using Engine;
using Engine.Animation;
using Engine.Characters;
using Engine.Rendering;
using Game.Npcs;
using Game.Player;

namespace Game.Templates;

/// <summary>
/// The player's visible body: a humanoid of boxes with the stance clips under their player names, holding a
/// rifle-sized box, sized so the body's own placement heights put its feet on the ground.
/// </summary>
public static class PlayerBodyModel
{
    /// <summary>World height of the model's origin above the point the body places it at (player centre minus the stand height).</summary>
    private const float FeetLift = 0.8f;

    public static VisibleBody Dress(GameObject visibleBody)
    {
        var body = visibleBody.AddComponent<VisibleBody>();
        var meshParent = new GameObject("Body Mesh", visibleBody.Transform);
        body.tpMeshPos = new Vector3(0f, FeetLift / body.modelStandScale, 0f);
        body.fpShadowMeshPos = new Vector3(0f, FeetLift / body.modelStandScale, 0f);

        var material = new Material(MaterialShader.Lit, "Player") { Color = new Color(0.42f, 0.48f, 0.56f) };
        var model = Humanoid.Build("Body Model", meshParent.Transform, material);
        model.Transform.LocalScale = new Vector3(1f / (body.modelStandScale * body.tpMeshScale));
        var clips = model.AddComponent<ClipPlayer>();
        clips.AddClip(NpcClips.Standard.Idle, VisibleBody.Idle);
        clips.AddClip(NpcClips.Standard.CrouchIdle, VisibleBody.CrouchIdle);
        clips.AddClip(NpcClips.Standard.Walk, VisibleBody.Walk);
        clips.AddClip(NpcClips.Standard.Run, VisibleBody.Run);
        clips.AddClip(NpcClips.Standard.CrouchWalk, VisibleBody.CrouchWalk);
        clips.AddClip(NpcClips.Standard.StrafeLeft, VisibleBody.StrafeLeft);
        clips.AddClip(NpcClips.Standard.StrafeRight, VisibleBody.StrafeRight);
        clips.AddClip(NpcClips.Standard.StrafeLeft, VisibleBody.CrouchStrafeLeft);
        clips.AddClip(NpcClips.Standard.StrafeRight, VisibleBody.CrouchStrafeRight);
        clips.AddClip(NpcClips.Standard.Jump, VisibleBody.Jump);
        clips.PlayAutomatically = false;

        var gun = new GameObject("Body Weapon", Humanoid.Bone(model, Humanoid.HandR));
        gun.Transform.LocalPosition = new Vector3(0f, -0.08f, 0.2f);
        gun.Transform.LocalScale = new Vector3(0.06f, 0.1f, 0.6f);
        var gunMesh = gun.AddComponent<MeshRenderer>();
        gunMesh.Mesh = Primitives.Get(PrimitiveType.Box);
        gunMesh.SharedMaterial = new Material(MaterialShader.Lit, "Body Weapon") { Color = new Color(0.15f, 0.15f, 0.16f) };

        body.objectWithAnims = model;
        body.shadowSkinnedMesh = model;
        body.weaponMesh = gunMesh;
        return body;
    }
}
