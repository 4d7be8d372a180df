using Engine;

namespace Game.Gameflow;

public partial class DunmarchGM
{
    /// <summary>One place the player may be dropped at.</summary>
    public sealed class DunmarchSpawn
    {
        public Transform spawnPoint;
    }
}
