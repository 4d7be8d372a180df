using Engine.Rendering;
using Engine.UI;

namespace Engine.Tween;

/// <summary>
/// What a fade changes on an object: its canvas group when it has one; otherwise the colours of its graphics
/// and the colour of its renderers' own materials, on the object and its children.
/// </summary>
internal static class AlphaTargets
{
    public static float Read(GameObject obj)
    {
        var group = obj.GetComponent<CanvasGroup>();
        if (group is not null) return group.Alpha;
        var graphic = obj.GetComponentInChildren<Graphic>(includeInactive: true);
        if (graphic is not null) return graphic.Color.A;
        var renderer = obj.GetComponentInChildren<Renderer>(includeInactive: true);
        var material = renderer?.SharedMaterial;
        return material is null ? 1f : material.GetColor(ColorProperty(material)).A;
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
        {
            switch (components[i])
            {
                case Graphic g:
                    g.Color = g.Color.WithAlpha(alpha);
                    break;
                case Renderer r when r.SharedMaterial is not null:
                    var material = r.Material;
                    // An opaque material would ignore its alpha: a fading one blends.
                    if (alpha < 1f && material.RenderMode == RenderMode.Opaque) material.RenderMode = RenderMode.AlphaBlend;
                    string property = ColorProperty(material);
                    material.SetColor(property, material.GetColor(property).WithAlpha(alpha));
                    break;
            }
        }
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), alpha);
    }

    private static string ColorProperty(Material m) =>
        !m.HasProperty(Material.ColorProperty) && m.HasProperty(Material.TintColorProperty) ? Material.TintColorProperty : Material.ColorProperty;
}
