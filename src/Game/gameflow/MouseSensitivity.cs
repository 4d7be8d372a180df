/*
 * Carries the look sensitivity between SaveSystem, the slider on the same object and the
 * SmoothMouseLook that is found anew on each change.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Player;

namespace Game.Gameflow;

/// <summary>The look-sensitivity slider: shows the saved value and saves and applies each change at once.</summary>
public class MouseSensitivity : Behaviour
{
    public const float DefaultSensitivity = 1.3f;

    public Slider slider;

    protected override void Start()
    {
        slider = GetComponent<Slider>();
        if (slider is null) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<b>getting mouse to {0}</b>", SaveSystem.GetLookSensitivity()), this);
        // Zero or less is replaced in the save itself, so a stored 0 becomes 1.3 before the slider
        // reads it below.
        if (SaveSystem.GetLookSensitivity() <= 0f) SaveSystem.SetLookSensitivity(DefaultSensitivity);
        slider.Value = SaveSystem.GetLookSensitivity();
    }

    public void ChangeMouseSensitivity()
    {
        if (!slider.IsAlive()) return;
        float value = slider.Value;
        SaveSystem.SetLookSensitivity(value);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<b>setting mouse to {0}</b>", value), this);
        // The save comes first, so the change is kept even when no SmoothMouseLook is found.
        var look = GameObject.FindFirst<SmoothMouseLook>();
        if (look is not null) look.sensitivity = value;
    }
}
