using Engine;
using Engine.Sequencing;

namespace Game.Gameflow;

/// <summary>The camera clip's behaviour: each frame it puts the camera at a point in the bound target's own space.</summary>
public class SetCameraToTargetTimelineBehaviour : SequenceClipBehaviour
{
    public GameObject camera;
    public Vector3 distanceFromTarget;
    public GameObject target;

    public override void ProcessFrame(SequenceFrame frame)
    {
        if (frame.TrackTarget.IsAlive()) target = frame.TrackTarget;
        if (!camera.IsAlive() || !target.IsAlive()) return;
        camera.Transform.Position = target.Transform.TransformPoint(distanceFromTarget);
    }
}
