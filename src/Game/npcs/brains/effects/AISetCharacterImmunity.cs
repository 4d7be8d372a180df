namespace Game.Npcs.Brains;

/// <summary>Sets or clears the character's immunity on entering and on leaving its state.</summary>
public class AISetCharacterImmunity : AIAction
{
    public bool setImmunityOnStart;
    public bool immuneOnStart;
    public bool setImmunityOnEnd;
    public bool immuneOnEnd;

    public override void PerformAction()
    {
    }

    public override void OnEnterState()
    {
        base.OnEnterState();
        if (setImmunityOnStart && _character is not null) _character.IsImmune = immuneOnStart;
    }

    public override void OnExitState()
    {
        base.OnExitState();
        if (setImmunityOnEnd && _character is not null) _character.IsImmune = immuneOnEnd;
    }
}
