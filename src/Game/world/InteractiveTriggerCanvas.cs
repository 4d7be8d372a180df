using Engine;
using Engine.UI;

namespace Game.World;

/// <summary>A trigger that shows or hides the canvas on its own object each time its action is called.</summary>
public class InteractiveTriggerCanvas : InteractiveTrigger
{
    private Canvas canvas;
    public bool toggle;

    public override void Action()
    {
        base.Action();
        canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = toggle;
        else Log.Warning("No canvas found  " + Name, this);
    }
}
