namespace Game.Gameflow;

/// <summary>Switches its own object off while a cut-scene plays.</summary>
public class TimelineStateObjectToggler : TimelineStateToggler
{
    public override void RunToggle(bool state) => GameObject.SetActive(!state);
}
