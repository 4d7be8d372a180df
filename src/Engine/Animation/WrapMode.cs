namespace Engine.Animation;

/// <summary>What a clip does past its end. <see cref="Default"/> defers to the clip (or the player).</summary>
public enum WrapMode
{
    Default,
    Once,
    Loop,
    PingPong,
    ClampForever,
}
