using Engine;
using Engine.Animation;

namespace Game.World;

/// <summary>Starts its state at a random point so that identical figures do not move in step.</summary>
public class AnimationRandomStart : Behaviour
{
    public Animator anim;
    public string animationName;

    protected override void Start()
    {
        if (!anim.IsAlive()) return;
        // The draw goes up to the clip's length in seconds, taken as a normalised time (the state wraps).
        float length = anim.GetCurrentAnimatorStateInfo(0).Length;
        anim.Play(animationName, 0, Random.Range(0f, length));
    }
}
