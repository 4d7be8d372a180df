using Engine;

namespace Game.World;

/// <summary>Colours and the material properties they go under, entry by entry.</summary>
public class ColorSet
{
    public List<Color> colors = new();
    public List<string> propertyName = new();
}
