namespace Engine.Animation;

/// <summary>A procedural adjustment applied after every pose of the frame was written.</summary>
internal interface IConstraint
{
    void Solve();
}
