using Engine;

namespace Game.Npcs.Brains;

/// <summary>Feeds the character's signed walk direction to a float animation parameter, and 0 on leaving.</summary>
public class AISetWalkDirection : AIAction
{
    public string animParameter = string.Empty;

    public override void PerformAction()
    {
        if (Animator3D.IsAlive()) Animator3D.AnimSetter(_character.currentWalkDirection, animParameter, false);
    }

    public override void OnExitState()
    {
        base.OnExitState();
        if (Animator3D.IsAlive()) Animator3D.AnimSetter(0, animParameter);
    }

    private CharAnimator3D Animator3D => _character.IsAlive() ? _character.charAnimator3D : null;
}
