using Engine;

namespace Game.Gameflow;

/// <summary>A beating interface icon: its scale swings between the minimum and maximum factor of its first scale.</summary>
public partial class SpriteBounce : Behaviour
{
    public float maxScale = 1.2f;
    public float minScale = 0.8f;
    public float animTime = 1f;
}
