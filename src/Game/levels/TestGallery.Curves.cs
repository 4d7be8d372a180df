/*
 * Builds the gallery's three curve stations: sample Bezier lines, objects placed along curves, and
 * a light string between two poles. Point makes a small steel ball whose transform serves as an
 * end or control point, and Curve wires such points into a drawn Bezier. Point positions are
 * offsets from the station, because the object that holds the points is put on the station first.
 * The materials steel and flag are static fields that Look has to fill before these methods run.
 */
using Engine;
using Engine.Rendering;
using Game.Templates;
using Game.World;

namespace Game.Levels;

public static partial class TestGallery
{
    private static Transform Point(string name, Vector3 at, Transform parent)
    {
        var point = WorldModels.Part(parent, name, at, new Vector3(0.25f, 0.25f, 0.25f), steel, PrimitiveType.Sphere);
        return point.Transform;
    }

    /// <summary>The three curves, a ball riding the quadratic one, the cubic one redrawn as its control point circles.</summary>
    private static void Curves(Vector3 at)
    {
        Label(at, "Bezier: linear, quadratic (ball), cubic (redrawn)");
        var station = new GameObject("Curves").Transform;
        station.Position = at;
        Curve(station, "Linear Curve", BezierType.Linear, 0f, new Color(0.3f, 0.8f, 1f));
        var quadratic = Curve(station, "Quadratic Curve", BezierType.Quadratic, 1.5f, new Color(1f, 0.8f, 0.3f));
        var cubic = Curve(station, "Cubic Curve", BezierType.Cubic, 3f, new Color(0.9f, 0.4f, 1f));
        // The second control point of this curve moves, so it has to be redrawn; the other two
        // curves have fixed points.
        cubic.drawUpdate = true;
        // Control 2 starts at (2, 1, 3) and the centre is (1, 1, 3), both measured from the
        // station, so the point starts one unit out at the centre's height. Curve fills
        // cubicBezier for the cubic type alone; on the other two it would be unset here.
        var circling = cubic.cubicBezier.GameObject.AddComponent<RotateAround>();
        (circling.Target, circling.Speed) = (Point("Circle Centre", new Vector3(1f, 1f, 3f), station), 120f);

        var ball = WorldModels.Part(null, "Curve Ball", at, new Vector3(0.4f, 0.4f, 0.4f), flag, PrimitiveType.Sphere).Transform;
        // The ride starts again each time it ends.
        quadratic.callbackBezier += _ => quadratic.AnimateThroughCurve(ball, 0.4f);
        // The callback restarts a ride that has ended, so the first ride has to be started by
        // hand.
        quadratic.AnimateThroughCurve(ball, 0.4f);
    }

    private static Bezier Curve(Transform station, string name, BezierType type, float depth, Color colour)
    {
        var go = new GameObject(name, station);
        // Sits exactly on the station, so its child points use station offsets, and depth sets the
        // curves apart along z.
        go.Transform.LocalPosition = Vector3.Zero;
        var bezier = go.AddComponent<Bezier>();
        (bezier.bezierType, bezier.resolution, bezier.preciseOriginAndDestination) = (type, 30, true);
        bezier.lineRend = go.AddComponent<LineRenderer>();
        (bezier.lineRend.StartWidth, bezier.lineRend.EndWidth, bezier.lineRend.StartColor, bezier.lineRend.EndColor) = (0.08f, 0.08f, colour, colour);
        bezier.origin = Point(name + " Origin", new Vector3(-3f, 0.3f, depth), go.Transform);
        bezier.destination = Point(name + " Destination", new Vector3(3f, 0.3f, depth), go.Transform);
        if (type != BezierType.Linear) bezier.quadraticBezier = Point(name + " Control", new Vector3(-1f, 3f, depth), go.Transform);
        if (type == BezierType.Cubic) bezier.cubicBezier = Point(name + " Control 2", new Vector3(2f, 1f, depth), go.Transform);
        return bezier;
    }

    /// <summary>Flags placed along a curve, and the named markers made for it.</summary>
    private static void Markers(Vector3 at)
    {
        Label(at, "Bezier_PlaceObjects: flags and markers");
        var go = new GameObject("Flag Line");
        go.Transform.Position = at;
        var bezier = go.AddComponent<Bezier>();
        (bezier.bezierType, bezier.drawBezier) = (BezierType.Quadratic, false);
        bezier.lineRend = go.AddComponent<LineRenderer>();
        bezier.origin = Point("Flag Origin", new Vector3(-3.5f, 2.5f, 0f), go.Transform);
        bezier.destination = Point("Flag Destination", new Vector3(3.5f, 2.5f, 0f), go.Transform);
        // A quadratic curve passes halfway between its control point and the midpoint of its ends:
        // with ends at height 2.5 and this point at 0, the middle sags to 1.25.
        bezier.quadraticBezier = Point("Flag Sag", new Vector3(0f, 0f, 0f), go.Transform);
        var placer = go.AddComponent<Bezier_PlaceObjects>();
        placer.bezier = bezier;
        var pennant = GameObject.Template("Pennant");
        // The cloth is 0.5 high and centred 0.25 below the pennant's origin, so its top edge hangs
        // from the curve.
        WorldModels.Part(pennant.Transform, "Cloth", new Vector3(0f, -0.25f, 0f), new Vector3(0.35f, 0.5f, 0.04f), flag);
        for (int i = 0; i < 7; i++) placer.PlaceObject(pennant);
        placer.RefreshPositions();

        var markers = new GameObject("Marker Line");
        markers.Transform.Position = at + new Vector3(0f, 0f, 2f);
        var curve = markers.AddComponent<Bezier>();
        (curve.bezierType, curve.drawBezier) = (BezierType.Quadratic, false);
        curve.origin = Point("Marker Origin", new Vector3(-3f, 0.2f, 0f), markers.Transform);
        curve.destination = Point("Marker Destination", new Vector3(3f, 0.2f, 0f), markers.Transform);
        curve.quadraticBezier = Point("Marker Bend", new Vector3(0f, 0.2f, 3f), markers.Transform);
        var markerPlacer = markers.AddComponent<Bezier_PlaceObjects>();
        markerPlacer.bezier = curve;
        markerPlacer.CreateEmptyObjects(9);
        // The children also include the three curve points made above, so the name prefix picks
        // out the placed objects. Each cylinder becomes a child of its marker, not of the line, so
        // ChildCount does not grow during the loop.
        for (int i = 0; i < markers.Transform.ChildCount; i++)
        {
            var marker = markers.Transform.GetChild(i);
            if (marker.Name.StartsWith("point ", StringComparison.Ordinal))
                WorldModels.Part(marker, "Marker", Vector3.Zero, new Vector3(0.3f, 0.6f, 0.3f), steel, PrimitiveType.Cylinder);
        }
    }

    /// <summary>A string of sagging segments between two poles, its bulbs blinking in three colours.</summary>
    private static void LightString(Vector3 at)
    {
        Label(at, "MultipleBezierDrawer + XmasLightsBlinker");
        Box("Pole A", at + new Vector3(-3.5f, 1.5f, 0f), new Vector3(0.2f, 3f, 0.2f), steel);
        Box("Pole B", at + new Vector3(3.5f, 1.5f, 0f), new Vector3(0.2f, 3f, 0.2f), steel);
        // Both poles are 3 high and centred at 1.5, so the string's two ends, at height 3, meet
        // their tops.
        var end = new GameObject("String End").Transform;
        end.Position = at + new Vector3(3.5f, 3f, 0f);
        Strings.Hang("Gallery Lights", at + new Vector3(-3.5f, 3f, 0f), end, 3, 10, 0.6f);
    }
}
