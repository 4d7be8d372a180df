/*
 * Builds a crane from nested objects, so turning the arm pivot carries the hook with it, and gives
 * its ObjAnimator one sequence for the arm and one for the hook. Build makes the parts first
 * because the sequences hold references to them; Turn and Lower make the single steps. Both
 * sequences end on the pose their part was built in.
 */
using Engine;
using Engine.Rendering;
using Game.World;

namespace Game.Templates;

/// <summary>A gantry crane whose arm swings out, lowers its hook and swings back, as one object sequence.</summary>
public static class Cranes
{
    public sealed record Crane(GameObject Root, ObjAnimator Animator, Transform Arm, Transform Hook);

    public static Crane Build(string name, Vector3 at, Material frame, Material hookPaint)
    {
        var root = new GameObject(name);
        root.Transform.Position = at;
        WorldModels.Part(root.Transform, "Tower", new Vector3(0f, 2.5f, 0f), new Vector3(0.6f, 5f, 0.6f), frame);
        var arm = new GameObject("Arm Pivot", root.Transform).Transform;
        arm.LocalPosition = new Vector3(0f, 5f, 0f);
        arm.LocalRotation = Rotation.Euler(0f, 10f, 0f);
        WorldModels.Part(arm, "Arm", new Vector3(0f, 0f, 2.5f), new Vector3(0.4f, 0.4f, 5.5f), frame);
        var hook = new GameObject("Hook", arm).Transform;
        hook.LocalPosition = new Vector3(0f, -1f, 4.8f);
        WorldModels.Part(hook, "Block", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), hookPaint);

        var animator = root.AddComponent<ObjAnimator>();
        // The arm swings 90 degrees, from 10 to 100, which is 60 frames at 1.5 a frame, then
        // returns to its built angle.
        animator.actionsToAnimate.Add(Sequence(arm.GameObject, 0.5f,
            Turn(new Vector3(0f, 100f, 0f), 2.5f),
            Turn(new Vector3(0f, 10f, 0f), 3f)));
        // The longer warm-up, 1.5 against the arm's 0.5, starts the hook after the swing has
        // begun. Its drop from -1 to -4 is 60 frames at 0.05.
        animator.actionsToAnimate.Add(Sequence(hook.GameObject, 1.5f,
            Lower(new Vector3(0f, -4f, 4.8f), 2f),
            Lower(new Vector3(0f, -1f, 4.8f), 2f)));
        return new Crane(root, animator, arm, hook);
    }

    private static ObjAnimator.ActionsToAnimate Sequence(GameObject obj, float warmUp, params ObjAnimator.ActionValues[] actions)
    {
        var sequence = new ObjAnimator.ActionsToAnimate { obj = obj, warmUp = warmUp, objActions = actions.ToList() };
        sequence.AddObjReference();
        return sequence;
    }

    // Steps are per frame: 1.5 degrees of the Euler triple, 0.05 units of the hook's drop.
    private static ObjAnimator.ActionValues Turn(Vector3 euler, float duration) =>
        new() { animType = RotateAnimType.Rotate, vec = euler, speed = 1.5f, duration = duration, useLocal = true };

    /// <summary>
    /// The target is a whole local position, so callers repeat the hook's 4.8 along the arm;
    /// another value would slide it sideways while it drops.
    /// </summary>
    private static ObjAnimator.ActionValues Lower(Vector3 position, float duration) =>
        new() { animType = RotateAnimType.Translate, vec = position, speed = 0.05f, duration = duration, useLocal = true };
}
