using System.Text;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The controls overlay opened from the pause screen: each action with the keys and pad buttons bound to it.</summary>
public class HelpText : Behaviour
{
    /// <summary>The actions a newcomer needs, in the order they are listed.</summary>
    public static readonly string[] ListedActions =
    {
        InputNames.Forward, InputNames.Back, InputNames.Left, InputNames.Right, InputNames.Jump, InputNames.Crouch,
        InputNames.Prone, InputNames.Sprint, InputNames.LeanLeft, InputNames.LeanRight, InputNames.Fire, InputNames.Zoom,
        InputNames.Reload, InputNames.MeleeAttack, InputNames.ThrowGrenade, InputNames.SelectNextWeapon,
        InputNames.SelectPreviousWeapon, InputNames.DropWeapon, InputNames.Use, InputNames.ToggleFlashlight,
        InputNames.ToggleCamera, InputNames.BulletTime, InputNames.Force, InputNames.ForceToggle, InputNames.Pause,
    };

    public GameObject helpPanel;
    public Text helpText;

    protected override void Start()
    {
        if (helpText.IsAlive()) helpText.Value = Describe(Input.Bindings);
    }

    public void ToggleHelp()
    {
        if (helpPanel.IsAlive()) helpPanel.SetActive(!helpPanel.ActiveSelf);
    }

    /// <summary>One line per listed action that is bound ("Jump: Space, Pad South"), then the look.</summary>
    public static string Describe(InputBindings bindings)
    {
        var text = new StringBuilder();
        foreach (var action in ListedActions)
        {
            var controls = bindings.ControlsOf(action);
            if (controls.Count == 0) continue;
            text.Append(action).Append(": ");
            for (int i = 0; i < controls.Count; i++)
            {
                if (i > 0) text.Append(", ");
                text.Append(controls[i].ToString());
            }
            text.Append('\n');
        }
        text.Append("Look: mouse, right stick");
        return text.ToString();
    }
}
