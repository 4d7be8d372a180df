namespace Game.Gameflow;

public partial class WaveSurvival
{
    /// <summary>One row of the wave table.</summary>
    public sealed class WavesToSurvive
    {
    }
}
