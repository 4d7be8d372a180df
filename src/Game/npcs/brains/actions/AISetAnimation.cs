/*
 * Writes to the character's animator only at the edges of a state, so the per-frame step is empty.
 * Entry and exit both go through one method, which checks whether that moment is switched on and
 * then picks the value by parameter type.
 */
using Engine;

namespace Game.Npcs.Brains;

/// <summary>Sets one animation parameter when its state is entered, left, or both.</summary>
public class AISetAnimation : AIAction
{
    public string animParameter = string.Empty;
    public AIAnimType aIAnimType;
    public int onEnterValue;
    public int onExitValue;

    /// <summary>x on entry, y on exit.</summary>
    public Vector2 floatValues;
    public bool onEnterBoolValue;
    public bool onExitBoolValue;
    public bool callOnEnterState;
    public bool callOnExitState;

    public override void PerformAction()
    {
    }

    public override void OnEnterState()
    {
        base.OnEnterState();
        SetAnimation(true);
    }

    public override void OnExitState()
    {
        base.OnExitState();
        SetAnimation(false);
    }

    public void SetAnimation(bool enterState)
    {
        // Each moment has its own switch. With only entry on and a boolean entry value of true,
        // leaving the state writes nothing, so this action leaves the parameter true.
        if (string.IsNullOrEmpty(animParameter) || !(enterState ? callOnEnterState : callOnExitState)) return;
        var animator = _character.IsAlive() ? _character.charAnimator3D : null;
        if (!animator.IsAlive()) return;
        switch (aIAnimType)
        {
            case AIAnimType.TRIGGER:
                // A trigger carries no value, so entry and exit fire the same parameter.
                animator.AnimSetter(animParameter);
                break;
            case AIAnimType.BOOLEAN:
                animator.AnimSetter(enterState ? onEnterBoolValue : onExitBoolValue, animParameter);
                break;
            case AIAnimType.INTEGER:
                animator.AnimSetter(enterState ? onEnterValue : onExitValue, animParameter);
                break;
            case AIAnimType.FLOAT:
                animator.AnimSetter(enterState ? floatValues.X : floatValues.Y, animParameter, true);
                break;
        }
    }
}
