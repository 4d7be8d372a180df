using Engine;
using Engine.Animation;

namespace Game.World;

/// <summary>A door opened by an animation trigger.</summary>
public class InteractiveAnimatedDoor : InteractiveDoor
{
    public Animator anim;
    public string animTrigger;

    public override void OpenDoor()
    {
        if (anim.IsAlive() && !string.IsNullOrEmpty(animTrigger)) anim.SetTrigger(animTrigger);
    }
}
