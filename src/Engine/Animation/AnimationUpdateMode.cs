namespace Engine.Animation;

/// <summary>Which clock advances an animation: game time (stops when the game is paused) or real time.</summary>
public enum AnimationUpdateMode
{
    Scaled,
    Unscaled,
}
