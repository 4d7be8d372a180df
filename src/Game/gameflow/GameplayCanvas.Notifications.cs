namespace Game.Gameflow;

public partial class GameplayCanvas
{
    /// <summary>The toasts that pickups and power level-ups push.</summary>
    public UI_NotificationSystem _UI_NotificationSystem;
}
