using Engine;
using Engine.Animation;

namespace Game.Npcs.Brains;

/// <summary>
/// Sets a character's animation parameters for its actions. Every parameter set here is also set on the driven
/// animation components, so a character made of several animated parts moves as one.
/// </summary>
public class CharAnimator3D : Behaviour
{
    public Character _character;
    public Animator anim;
    public List<CharAnimator3D> drivenCharAnimator3D = new();
    public CharacterAttacks[] characterAttacks = Array.Empty<CharacterAttacks>();
    public bool hasAnim;
    public bool facingDirection;
    public Vector3 rotationEulerCache;

    // Also on creation: a brain entering its first state may set parameters before this component has started.
    protected override void Awake() => FindAnimator();

    protected override void Start() => FindAnimator();

    private void FindAnimator()
    {
        if (!anim.IsAlive()) anim = GetComponent<Animator>();
        hasAnim = anim.IsAlive();
    }

    public void AnimSetter(float value, string name, bool useMathAbs)
    {
        if (hasAnim && !string.IsNullOrEmpty(name)) anim.SetFloat(name, useMathAbs ? MathF.Abs(value) : value);
        for (int i = 0; i < drivenCharAnimator3D.Count; i++)
            if (drivenCharAnimator3D[i].IsAlive()) drivenCharAnimator3D[i].AnimSetter(value, name, useMathAbs);
    }

    public void AnimSetter(int value, string name)
    {
        if (hasAnim && !string.IsNullOrEmpty(name)) anim.SetInteger(name, value);
        for (int i = 0; i < drivenCharAnimator3D.Count; i++)
            if (drivenCharAnimator3D[i].IsAlive()) drivenCharAnimator3D[i].AnimSetter(value, name);
    }

    public void AnimSetter(string triggerName)
    {
        if (hasAnim && !string.IsNullOrEmpty(triggerName)) anim.SetTrigger(triggerName);
        for (int i = 0; i < drivenCharAnimator3D.Count; i++)
            if (drivenCharAnimator3D[i].IsAlive()) drivenCharAnimator3D[i].AnimSetter(triggerName);
    }

    public void AnimSetter(bool value, string name)
    {
        if (hasAnim && !string.IsNullOrEmpty(name)) anim.SetBool(name, value);
        for (int i = 0; i < drivenCharAnimator3D.Count; i++)
            if (drivenCharAnimator3D[i].IsAlive()) drivenCharAnimator3D[i].AnimSetter(value, name);
    }

    public void AnimSetter(int triggerId)
    {
        if (hasAnim) anim.SetTrigger(triggerId);
        for (int i = 0; i < drivenCharAnimator3D.Count; i++)
            if (drivenCharAnimator3D[i].IsAlive()) drivenCharAnimator3D[i].AnimSetter(triggerId);
    }

    /// <summary>Plays the first listed trigger of this attack kind; an unlisted kind is passed to the driven components.</summary>
    public void Attack(AtkType atkType)
    {
        for (int i = 0; i < characterAttacks.Length; i++)
        {
            var attack = characterAttacks[i];
            if (attack is null || attack.atkType != atkType || string.IsNullOrEmpty(attack.animParameter)) continue;
            AnimSetter(attack.animParameter);
            return;
        }
        for (int i = 0; i < drivenCharAnimator3D.Count; i++)
            if (drivenCharAnimator3D[i].IsAlive()) drivenCharAnimator3D[i].Attack(atkType);
    }

    public void AttackCombo(AnimationAttackSkill animationAttackSkill, int comboValue)
    {
    }
}
