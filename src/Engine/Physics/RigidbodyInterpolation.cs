namespace Engine.Physics;

/// <summary>How a body's object is placed between physics steps for drawing.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The object shows the pose of the last step.</summary>
    None,
    /// <summary>The object blends from the previous step's pose to the last one's, one step behind.</summary>
    Interpolate,
}
