using Engine;
using Engine.Rendering;

namespace Game.World;

/// <summary>One kind of bulb on a light string and its fade between lit and unlit.</summary>
public class XmasLights
{
    public Color startingColour = new(1f, 1f, 1f, 1f);
    public Color currentColor;
    /// <summary>1 or more fades toward <see cref="highight"/>, less toward <see cref="turnedOff"/>.</summary>
    public int currentDirection = 1;
    public Color highight = new(1f, 0.9f, 0.4f, 1f);
    public Color turnedOff = new(0.1f, 0.1f, 0.1f, 1f);
    public List<Material> lightMats = new();
    public List<Renderer> lightRends = new();
    public float blinkLerp;
    /// <summary>The object name of this kind of bulb (a copy is named "template(Clone)"); empty takes the first unmatched bulb.</summary>
    public string prefabName = string.Empty;
}
