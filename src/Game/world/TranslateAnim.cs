/*
 * Moves the object with one coroutine per request. The public calls and an auto-starting enable
 * all pass through StartMotion to Motion, which moves once a frame until At finds the target
 * reached. Nothing cancels a running motion, so two with different targets pull against each
 * other, each applying whichever step was written last.
 */
using System.Collections;
using Engine;

namespace Game.World;

/// <summary>
/// Moves its object from point to point at a steady speed, in world or parent space. A new motion does not stop
/// one under way: both act and share <see cref="step"/>.
/// </summary>
public class TranslateAnim : Behaviour
{
    /// <summary>
    /// Compared with a squared length, so arrival means closer than 0.00001 units.
    /// </summary>
    private const float Arrived = 1e-10f;

    public Vector3 startPos;
    public bool localStartPos;
    public bool loop;
    public bool autoStart;
    public float animSpeed = 1f;
    public float step;
    public Vector3 destination;

    protected override void OnEnable()
    {
        if (!autoStart) return;
        if (localStartPos) AnimateLocally();
        else Animate();
    }

    protected override void Start() => startPos = localStartPos ? Transform.LocalPosition : Transform.Position;

    public void SetLocalStartPos() => startPos = Transform.LocalPosition;

    public void Animate() => StartMotion(destination, animSpeed, false);

    public void Animate(Vector3 destin)
    {
        if (!At(destin, false)) StartMotion(destin, animSpeed, false);
    }

    public void AnimateLocally() => StartMotion(destination, animSpeed, true);

    public void Animate(Vector3 destin, float speed) => StartMotion(destin, speed, false);

    public void BackToOrigin()
    {
        if (!At(startPos, false)) StartMotion(startPos, animSpeed, false);
    }

    /// <summary>
    /// The stored startPos does not say which space it is in, so locally has to match the way it
    /// was recorded.
    /// </summary>
    public void BackToOrigin(float speed, bool locally) => StartMotion(startPos, speed, locally);

    private void StartMotion(Vector3 target, float speed, bool locally) => StartRoutine(Motion(target, speed, locally));

    private bool At(Vector3 target, bool locally) => ((locally ? Transform.LocalPosition : Transform.Position) - target).LengthSquared() < Arrived;

    private IEnumerator Motion(Vector3 target, float speed, bool locally)
    {
        step = 0f;
        while (true)
        {
            if (At(target, locally))
            {
                yield return null;
                yield break;
            }
            // Worked out from this frame's delta but applied after the yield: speed 2 and a delta
            // of 0.02 give a move of 0.04 units.
            step = speed * Time.DeltaTime;
            yield return null;
            if (locally) Transform.LocalPosition = VectorMath.MoveTowards(Transform.LocalPosition, target, step);
            else Transform.Position = VectorMath.MoveTowards(Transform.Position, target, step);
        }
    }
}
