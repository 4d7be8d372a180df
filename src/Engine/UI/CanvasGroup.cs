namespace Engine.UI;

/// <summary>Alpha, interactivity and pointer blocking for an element and everything below it; groups multiply down the hierarchy.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }
    public bool Interactable { get; set; } = true;

    /// <summary>When false, pointer presses pass through this element and its children to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from applying to this part of the hierarchy.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The product of the alphas of the groups over <paramref name="obj"/>.</summary>
    public static float AlphaOf(GameObject obj)
    {
        float a = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is null) continue;
            a *= group.alpha;
            if (group.IgnoreParentGroups) break;
        }
        return a;
    }

    public static bool AllowsInteraction(GameObject obj) => All(obj, static g => g.Interactable);

    public static bool AllowsRaycasts(GameObject obj) => All(obj, static g => g.BlocksRaycasts);

    private static bool All(GameObject obj, Func<CanvasGroup, bool> test)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is null) continue;
            if (!test(group)) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }
}
