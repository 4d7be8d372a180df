using Engine;
using Engine.Rendering;

namespace Game.World;

/// <summary>Paints its renderer's own material copy with one colour set drawn at random, so alike props differ.</summary>
public class RandomColorSet : Behaviour
{
    public List<ColorSet> colorSets = new();

    /// <summary>The set drawn when it started, or -1.</summary>
    public int Chosen { get; private set; } = -1;

    protected override void Start()
    {
        if (colorSets is null || colorSets.Count == 0) return;
        Chosen = Random.Range(0, colorSets.Count);
        var set = colorSets[Chosen];
        if (set?.colors is null || set.propertyName is null) return;
        if (!TryGetComponent<Renderer>(out var renderer))
        {
            Log.Warning("A random colour set needs a renderer", GameObject);
            return;
        }
        var material = renderer.Material;
        for (int i = 0; i < set.colors.Count && i < set.propertyName.Count; i++)
        {
            string property = set.propertyName[i];
            if (!string.IsNullOrEmpty(property) && material.HasProperty(property)) material.SetColor(property, set.colors[i]);
        }
    }
}
