namespace Game.Player;

public partial class Ironsights
{
    public enum zoomType { hold = 0, toggle = 1, both = 2 }

    public zoomType zoomMode = zoomType.both;

    /// <summary>A reload of the current weapon is under way.</summary>
    public bool reloading;
}
