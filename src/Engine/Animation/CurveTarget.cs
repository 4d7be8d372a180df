namespace Engine.Animation;

/// <summary>What an animated curve writes to.</summary>
public enum CurveTarget
{
    LocalPosition,
    /// <summary>Local rotation as Euler angles in degrees.</summary>
    LocalRotation,
    LocalScale,
    /// <summary>The object's active flag: on above one half.</summary>
    Active,
    /// <summary>A named float field or property of a component.</summary>
    Field,
}
