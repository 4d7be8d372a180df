using Engine;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>Switches a canvas off while a cut-scene plays.</summary>
public class TimelineStateCanvasToggler : TimelineStateToggler
{
    public Canvas canvas;

    public override void RunToggle(bool state)
    {
        if (!canvas.IsAlive()) canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = !state;
    }
}
