/*
 * Reads a saved integer once, in Start, and writes it to a text, so a later save does not change
 * what is shown.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>A menu's best-wave text: the value saved under <see cref="savePoints"/>.</summary>
public class WavesSurvivedFetcher : Behaviour
{
    public string savePoints;
    public Text text_c;

    protected override void Start()
    {
        if (!text_c.IsAlive() || string.IsNullOrEmpty(savePoints))
        {
            Log.Warning("Waves survived: no text or no key to show", this);
            return;
        }
        text_c.Value = Text(Prefs.GetInt(savePoints));
    }

    /// <summary>
    /// A best of 7 gives two lines, "Waves " and " Survived: 7".
    /// </summary>
    public static string Text(int best) => "Waves \n Survived: " + best.ToString(CultureInfo.InvariantCulture);
}
