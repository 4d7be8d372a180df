using Engine;

namespace Engine.Tests.Animation;

/// <summary>A component with float fields for clips to drive, as a camera rig's angles.</summary>
public sealed class AngleHolder : Behaviour
{
    public float pitchAngle;
    public float RollAngle { get; set; }
}
