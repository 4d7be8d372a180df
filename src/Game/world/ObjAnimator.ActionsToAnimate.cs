using Engine;

namespace Game.World;

public partial class ObjAnimator
{
    /// <summary>The actions of one object, run in order after a warm-up.</summary>
    public class ActionsToAnimate
    {
        public GameObject obj;
        public float warmUp;
        public float working_warmUp;
        public List<ActionValues> objActions = new();
        public int currentAction;
        public bool hasfinished;

        /// <summary>Points every action's <see cref="ActionValues.go"/> at this sequence's object.</summary>
        public void AddObjReference()
        {
            if (!obj.IsAlive()) return;
            foreach (var action in objActions) action.go = obj;
        }
    }

    /// <summary>An action that has begun.</summary>
    public struct ActiveActions
    {
        public int objIndex;
        public int actionIndex;
    }
}
