using Engine.UI;

namespace Engine.Tween;

/// <summary>What a fade changes on an object: its canvas group, else the colours of its graphics and those of its children.</summary>
internal static class AlphaTargets
{
    public static float Read(GameObject obj)
    {
        var group = obj.GetComponent<CanvasGroup>();
        if (group is not null) return group.Alpha;
        var graphic = obj.GetComponentInChildren<Graphic>(includeInactive: true);
        return graphic?.Color.A ?? 1f;
    }

    public static void Write(GameObject obj, float alpha)
    {
        var group = obj.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.Alpha = alpha;
            return;
        }
        Visit(obj.Transform, alpha);
    }

    private static void Visit(Transform t, float alpha)
    {
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g) g.Color = g.Color.WithAlpha(alpha);
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), alpha);
    }
}
