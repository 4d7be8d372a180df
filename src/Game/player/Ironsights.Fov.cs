namespace Game.Player;

public partial class Ironsights
{
    /// <summary>The unzoomed field of view.</summary>
    public float defaultFov = 75f;
    public float newFov = 75f;
    public float nextFov = 75f;

    /// <summary>Vertical offset of a weapon being switched in.</summary>
    public float switchMove;
}
