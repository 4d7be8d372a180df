using Engine;
using Engine.Rendering;
using Game.World;

namespace Game.Templates;

/// <summary>Light strings: sagging segments with red, green and gold bulbs that blink by colour.</summary>
public static class Strings
{
    private static readonly (string Name, Color Lit)[] Kinds =
    {
        ("Red Bulb", new Color(1f, 0.15f, 0.1f)),
        ("Green Bulb", new Color(0.2f, 1f, 0.3f)),
        ("Gold Bulb", new Color(1f, 0.8f, 0.25f)),
    };

    /// <summary>Hangs a string from <paramref name="from"/> to <paramref name="to"/>; each colour has its own material and fade.</summary>
    public static MultipleBezierDrawer Hang(string name, Vector3 from, Transform to, int segments, int pointsPerSegment, float sag,
        float blinkTime = 0.7f)
    {
        var go = new GameObject(name);
        go.Transform.Position = from;
        var drawer = go.AddComponent<MultipleBezierDrawer>();
        (drawer.destination, drawer.lineCount, drawer.resolution, drawer.amplitude) = (to, segments, pointsPerSegment, new Vector3(0f, -sag, 0f));
        (drawer.lineWidth, drawer.rotationAxis) = (new Vector2(0.03f, 0.03f), new Vector3(0f, 1f, 0f));
        drawer.lineMaterial = new Material(MaterialShader.Unlit, "Cable") { Color = new Color(0.05f, 0.05f, 0.05f) };
        var blinker = go.AddComponent<XmasLightsBlinker>();
        blinker.blinkTime = blinkTime;
        for (int i = 0; i < Kinds.Length; i++)
        {
            var bulb = WorldModels.Bulb(Kinds[i].Name, WorldModels.BulbMaterial(Kinds[i].Name));
            drawer.prefab.Add(bulb);
            blinker.xmasLights.Add(new XmasLights
            {
                // Copies carry the engine's "(Clone)" suffix; the middle kind is left empty to take its bulbs by name.
                prefabName = i == 1 ? string.Empty : Kinds[i].Name + "(Clone)",
                startingColour = Dim(Kinds[i].Lit, 0.2f),
                highight = Kinds[i].Lit,
                turnedOff = Dim(Kinds[i].Lit, 0.08f),
                currentDirection = i % 2 == 0 ? 1 : -1,
            });
        }
        return drawer;
    }

    private static Color Dim(Color c, float f) => new(c.R * f, c.G * f, c.B * f, 1f);
}
