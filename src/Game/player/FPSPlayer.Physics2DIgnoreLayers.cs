namespace Game.Player;

public partial class FPSPlayer
{
    /// <summary>A pair of 2D physics layers whose collisions are switched off when the player starts.</summary>
    public sealed class Physics2DIgnoreLayers
    {
        public int IgnoreFrom;
        public int IgnoreTo;
    }
}
