namespace Engine.Animation;

/// <summary>A weight, 0 to 1, that the procedural constraints of a character read: 0 leaves the animated pose alone.</summary>
public sealed class Rig : Behaviour
{
    private float weight = 1f;

    public float Weight
    {
        get => weight;
        set => weight = Math.Clamp(value, 0f, 1f);
    }
}
