/*
 * Sets Static_b once at start but writes Speed_f as 1 on every update, so a speed set elsewhere is
 * overwritten; without a living animator neither is written.
 */
using Engine;
using Engine.Animation;

namespace Game.World;

/// <summary>Holds a bystander's animation in its standing, walking pose.</summary>
public class SetAnimation : Behaviour
{
    public const string StaticParameter = "Static_b";
    public const string SpeedParameter = "Speed_f";

    public Animator animation;

    protected override void Start()
    {
        if (animation.IsAlive()) animation.SetBool(StaticParameter, true);
    }

    protected override void Update()
    {
        if (animation.IsAlive()) animation.SetFloat(SpeedParameter, 1f);
    }
}
