namespace Engine.UI;

/// <summary>Clips the drawing and the pointer hits of the children to this element's rectangle (its screen-aligned bounds).</summary>
public sealed class RectMask : Behaviour
{
    public RectTransform RectTransform => UISystem.EnsureRect(GameObject);

    /// <summary>The intersection of the active masks over <paramref name="obj"/> in canvas space; false when there is none.</summary>
    public static bool ClipOf(GameObject obj, out Rect clip)
    {
        clip = default;
        bool any = false;
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent)
        {
            var mask = t.GameObject.GetComponent<RectMask>();
            if (mask is null || !mask.IsActiveAndEnabled) continue;
            var bounds = mask.RectTransform.CanvasBounds();
            clip = any ? Rect.Intersect(clip, bounds) : bounds;
            any = true;
        }
        return any;
    }
}
