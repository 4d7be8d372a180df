/*
 * Builds a dark corner panel in Start, then has Update rewrite its single text from the probe's
 * public fields at most four times per second of level time, so Start has to run first because it
 * creates that text.
 */
using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.World;

namespace Game.Levels;

/// <summary>The gallery's debug panel: what the direction probe reads, a few times a second.</summary>
public class GalleryReadout : Behaviour
{
    public TestDirection probe;
    private Text text;
    private float next;

    protected override void Start()
    {
        var canvas = new GameObject("Probe Readout").AddComponent<Canvas>();
        canvas.SortingOrder = 4;
        var rt = new GameObject("Panel", canvas.Transform).AddComponent<RectTransform>();
        rt.Place(new Vector2(0f, 0f), new Vector2(20f, 20f), new Vector2(360f, 120f), new Vector2(0f, 0f));
        rt.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        text = RectTransform.CreateStretched("Values", rt.Transform, 10f, 6f, 10f, 6f).GameObject.AddComponent<Text>();
        (text.FontSize, text.Color) = (16, new Color(0.85f, 1f, 0.85f));
    }

    protected override void Update()
    {
        // While the probe is not alive, the last values stay on screen and the timer is left as it
        // is.
        if (!probe.IsAlive() || Time.TimeSinceLevelLoad < next) return;
        next = Time.TimeSinceLevelLoad + 0.25f;
        // The invariant culture keeps the decimal point the same under any system language.
        text.Value = string.Format(CultureInfo.InvariantCulture,
            "TestDirection\nangle {0:0.0}   dot {1:0.00}\ncross {2:0.00} {3:0.00} {4:0.00}\ndot from position {5:0.00}",
            probe.angle, probe.dotProduct, probe.crossProduct.X, probe.crossProduct.Y, probe.crossProduct.Z, probe.dotProductPos);
    }
}
