using Engine;

namespace Game.World;

/// <summary>Builds markers or copies of a template along its curve (level-building operations).</summary>
public class Bezier_PlaceObjects : Behaviour
{
    public Bezier bezier;
    public List<int> index = new();
    public List<GameObject> objects = new();

    /// <summary>Hangs one more copy of <paramref name="template"/> and redraws the curve with room for it.</summary>
    public void PlaceObject(GameObject template)
    {
        if (!template.IsAlive() || !Curve()) return;
        var copy = Instantiate(template, Transform);
        index.Add(objects.Count);
        objects.Add(copy);
        bezier.resolution = objects.Count + 2;
        bezier.DrawQuadraticCurve();
    }

    /// <summary>Makes <paramref name="amount"/> named empty markers: the destination, the inner points, the origin.</summary>
    public void CreateEmptyObjects(int amount)
    {
        if (!Curve()) return;
        bezier.resolution = amount;
        bezier.DrawQuadraticCurve();
        for (int i = 0; i < bezier.resolution; i++)
        {
            var marker = new GameObject("point " + i, Transform);
            if (i == 0)
            {
                marker.Name = "point Destination";
                if (bezier.destination.IsAlive()) marker.Transform.Position = bezier.destination.Position;
            }
            else if (i == amount - 1)
            {
                marker.Name = "point Origin";
                if (bezier.origin.IsAlive()) marker.Transform.Position = bezier.origin.Position;
            }
            else if (i < bezier.vertices.Count)
            {
                marker.Transform.Position = bezier.vertices[i];
            }
        }
    }

    /// <summary>Puts placed object k at curve point k + 1.</summary>
    public void RefreshPositions()
    {
        if (!Curve()) return;
        for (int k = 0; k < objects.Count && k + 1 < bezier.vertices.Count; k++)
            if (objects[k].IsAlive()) objects[k].Transform.Position = bezier.vertices[k + 1];
    }

    private bool Curve()
    {
        if (!bezier.IsAlive()) bezier = GetComponent<Bezier>();
        if (bezier.IsAlive()) return true;
        Log.Warning("Placing along a curve needs a Bezier", GameObject);
        return false;
    }
}
