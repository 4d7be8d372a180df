using Engine;

namespace Game.Gameflow;

public partial class UI_ObjectToggler
{
    /// <summary>One switched object: its delay and the state the delayed switch sets.</summary>
    [Serializable]
    public class ObjectsToToggle
    {
        public string name;
        public GameObject obj;
        public float timeToEnable;
        public bool toggle;
        [Transient] public WaitSeconds wait;

        /// <summary>The entry's reusable wait, made the first time it is needed.</summary>
        public WaitSeconds MakeWait() => wait ??= new WaitSeconds(timeToEnable);
    }
}
