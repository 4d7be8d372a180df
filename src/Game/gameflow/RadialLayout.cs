using Engine;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>Places the interface children of its object on an arc round its centre, from the start angle on.</summary>
public class RadialLayout : LayoutGroup
{
    public float fDistance = 160f;
    public float MinAngle;
    public float MaxAngle = 360f;
    public float StartAngle;

    protected override void Arrange(Rect rect, List<RectTransform> children)
    {
        var centre = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.Pivot = centre;
            child.AnchorMin = centre;
            child.AnchorMax = centre;
            child.AnchoredPosition = Point(i, children.Count, fDistance, MinAngle, MaxAngle, StartAngle);
        }
    }

    /// <summary>Child <paramref name="index"/> of <paramref name="count"/>: the arc's span is shared out in degrees; a single child sits at the start.</summary>
    public static Vector2 Point(int index, int count, float distance, float minAngle, float maxAngle, float startAngle)
    {
        float step = count > 1 ? (maxAngle - minAngle) / (count - 1) : 0f;
        float radians = (startAngle + index * step) * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * distance;
    }
}
