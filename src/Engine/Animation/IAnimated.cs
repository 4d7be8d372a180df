namespace Engine.Animation;

/// <summary>A component the animation system advances and applies once per frame.</summary>
internal interface IAnimated
{
    AnimationUpdateMode UpdateMode { get; }
    void Animate(float deltaTime);
}
