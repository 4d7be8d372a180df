namespace Engine.UI;

/// <summary>
/// Something an interface element draws. It has a colour and may catch pointer presses (raycast target).
/// Widgets tint it through <see cref="Tint"/>, which multiplies the colour without changing it.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color color = Color.White;
    [Transient] private Color tint = Color.White;

    public Color Color { get => color; set => color = value; }

    /// <summary>Catches pointer presses; when false they go through to what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The widget tint (button states), multiplied into the colour when drawn.</summary>
    public Color Tint { get => tint; internal set => tint = value; }

    public RectTransform RectTransform => UISystem.EnsureRect(GameObject);

    /// <summary>The canvas this graphic belongs to: the nearest one above it.</summary>
    public Canvas Canvas => GetComponentInParent<Canvas>();

    /// <summary>Colour, tint and the alpha of the canvas groups above, as drawn.</summary>
    public Color DrawColor
    {
        get
        {
            var c = color * tint;
            c.A *= CanvasGroup.AlphaOf(GameObject);
            return c;
        }
    }

    /// <summary>Whether a point of the element's own space catches the pointer (inside the rectangle by default).</summary>
    public virtual bool HitsLocalPoint(Vector2 local) => RectTransform.Rect.Contains(local);

    protected override void Awake() => UISystem.EnsureRect(GameObject);

    protected override void OnEnable() => UISystem.Ensure();

    /// <summary>Fills <paramref name="mesh"/> with this graphic's triangles in its own space.</summary>
    public abstract void Build(UIMesh mesh);
}
