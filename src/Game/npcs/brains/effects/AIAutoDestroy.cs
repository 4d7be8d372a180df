using Engine;

namespace Game.Npcs.Brains;

/// <summary>Removes the character, with all its parts, when its state runs.</summary>
public class AIAutoDestroy : AIAction
{
    public override void PerformAction()
    {
        if (_brain.IsAlive()) Destroy(_brain.GameObject);
    }
}
