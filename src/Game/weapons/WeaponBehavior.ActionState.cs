using Engine;
using Engine.Animation;

namespace Game.Weapons;

public partial class WeaponBehavior
{
    /// <summary>Sprints with the pistol clip instead of the rifle clip.</summary>
    public bool PistolSprintAnim;

    /// <summary>The weapon's own clips (pose clips such as sprinting).</summary>
    public ClipPlayer AnimationComponent;

    /// <summary>Pose angles the weapon eases toward.</summary>
    public Vector3 gunAnglesTarget;

    /// <summary>The weapon is in the selection cycle (an offhand grenade is not).</summary>
    public bool cycleSelect = true;
    public bool fireOnReleaseState;
    public bool doReleaseFire;
    public bool pullAnimState;
    public bool releaseAnimState;
    public float fireHoldTimer;

    /// <summary>The mesh is driven by a state machine instead of a clip player.</summary>
    public bool usesAnimator;
    public Animator WeaponAnimatorComponent;
    public ClipPlayer WeaponAnimationComponent;
    public string firing_Bool = "Firing";
    public string idle_Trigger = "Idle";

    /// <summary>Sets a bool parameter of the mesh's state machine, unless the name is empty.</summary>
    public void RunAnimator(string name, bool state)
    {
        if (string.IsNullOrEmpty(name) || WeaponAnimatorComponent is null) return;
        WeaponAnimatorComponent.SetBool(name, state);
    }
}
