using Engine.Animation;

namespace Game.Npcs.Brains;

/// <summary>A rig and its weights: x on entering the state, y on leaving it.</summary>
[Serializable]
public class RigWeightState
{
    public Rig rig;
    public Vector2 targetValues;
}
