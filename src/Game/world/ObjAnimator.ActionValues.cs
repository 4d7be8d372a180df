using Engine;

namespace Game.World;

public partial class ObjAnimator
{
    /// <summary>One move or turn of a sequence's object, held for <see cref="duration"/> before the next begins.</summary>
    public class ActionValues
    {
        /// <summary>The object whose pose <see cref="GetVector"/> copies; the sequence moves its own object.</summary>
        public GameObject go;
        /// <summary>Step per frame: units for a move; radians and units of length for a turn.</summary>
        public float speed;
        /// <summary>Target position, or target rotation as Euler degrees.</summary>
        public Vector3 vec;
        public bool useLocal;
        public RotateAnimType animType;
        public float duration;
        public float working_duration;
        public bool actionRan;

        /// <summary>Takes the target from <see cref="go"/>'s current pose.</summary>
        public void GetVector()
        {
            if (!go.IsAlive()) return;
            vec = ReadPose(go.Transform, animType, useLocal);
        }
    }

    /// <summary>The pose an action compares with its target: position, or rotation as Euler degrees in 0..360.</summary>
    internal static Vector3 ReadPose(Transform t, RotateAnimType type, bool local) => type == RotateAnimType.Translate
        ? (local ? t.LocalPosition : t.Position)
        : (local ? t.LocalEulerAngles : t.EulerAngles);
}
