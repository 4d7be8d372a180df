/*
 * Checks the curve component that turns two ends and up to two control points into a list of
 * vertices and a drawn line, and the helper that places objects along it. The builder loads a
 * small scene with automatic drawing switched off, so most tests call Draw themselves and compare
 * the vertices with points worked out by hand. Others let the component redraw or move an object
 * over a number of steps.
 */
using Engine;
using Engine.Rendering;
using Game.World;

namespace Game.Tests.World;

public class CurveTests : SceneryTest
{
    /// <summary>
    /// Control points that are not passed stay null on the component, which is fine as long as the
    /// chosen curve type does not need them.
    /// </summary>
    private static Bezier Curve(BezierType type, int resolution, Vector3 from, Vector3 to, Vector3? control = null, Vector3? control2 = null)
    {
        Bezier bezier = null;
        Load(() =>
        {
            bezier = new GameObject("Cable").AddComponent<Bezier>();
            (bezier.bezierType, bezier.resolution, bezier.drawBezier) = (type, resolution, false);
            bezier.lineRend = bezier.GameObject.AddComponent<LineRenderer>();
            bezier.origin = At("Origin", from).Transform;
            bezier.destination = At("Destination", to).Transform;
            if (control is { } c) bezier.quadraticBezier = At("Control", c).Transform;
            if (control2 is { } d) bezier.cubicBezier = At("Control 2", d).Transform;
        });
        return bezier;
    }

    /// <summary>
    /// Compares by distance with a small tolerance, since the points come out of float arithmetic.
    /// </summary>
    private static void AssertPoints(IReadOnlyList<Vector3> expected, IReadOnlyList<Vector3> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++) Assert.True(Vector3.Distance(expected[i], actual[i]) < 1e-4f, $"point {i}: {actual[i]} not {expected[i]}");
    }

    [Fact]
    public void LinearCurveStartsOneStepAfterItsOriginAndEndsOnItsDestination()
    {
        var bezier = Curve(BezierType.Linear, 4, Vector3.Zero, new Vector3(4f, 0f, 0f));
        bezier.Draw();
        // Four points at t = 1/4, 2/4, 3/4 and 1. The origin itself is not among them.
        AssertPoints(new[] { new Vector3(1f, 0, 0), new Vector3(2f, 0, 0), new Vector3(3f, 0, 0), new Vector3(4f, 0, 0) }, bezier.vertices);
        Assert.Equal(4, bezier.lineRend.PositionCount);
        Assert.Equal(new Vector3(4f, 0f, 0f), bezier.lineRend.GetPosition(3));
    }

    [Fact]
    public void QuadraticCurveWithExactEndsAddsTheEndsAroundItsPoints()
    {
        var p0 = Vector3.Zero;
        var p1 = new Vector3(2f, 4f, 0f);
        var p2 = new Vector3(4f, 0f, 0f);
        var bezier = Curve(BezierType.Quadratic, 2, p0, p2, p1);
        bezier.preciseOriginAndDestination = true;
        bezier.Draw();
        // A resolution of 2 gives four vertices here: both ends plus the points at t = 0.25 and
        // 0.5. The last stretch therefore covers half of the parameter range.
        AssertPoints(new[] { p0, BezierCurve.Quadratic(p0, p1, p2, 0.25f), BezierCurve.Quadratic(p0, p1, p2, 0.5f), p2 }, bezier.vertices);
        // At t = 0.25 the control point weighs 2 * 0.75 * 0.25 = 0.375 and the end 0.0625: 0.375 *
        // (2, 4) + 0.0625 * (4, 0) = (1, 1.5).
        Assert.Equal(new Vector3(1f, 1.5f, 0f), bezier.vertices[1]);
    }

    [Fact]
    public void CubicCurveFollowsBothControlPoints()
    {
        var bezier = Curve(BezierType.Cubic, 2, Vector3.Zero, new Vector3(3f, 0f, 0f), new Vector3(1f, 3f, 0f), new Vector3(2f, -3f, 0f));
        bezier.Draw();
        // At t = 0.5 both control points weigh 0.375, so their heights of 3 and -3 cancel out. If
        // one were ignored, the point would lie 1.125 above or below the axis.
        AssertPoints(new[] { new Vector3(1.5f, 0f, 0f), new Vector3(3f, 0f, 0f) }, bezier.vertices);
    }

    /// <summary>
    /// Each row takes away one point that its curve type needs. The cubic type appears twice
    /// because it needs both control points.
    /// </summary>
    [Theory]
    [InlineData(BezierType.Linear, false, true, true, Bezier.MissingEnds)]
    [InlineData(BezierType.Quadratic, true, false, true, Bezier.MissingControl)]
    [InlineData(BezierType.Cubic, true, true, false, Bezier.MissingControl)]
    [InlineData(BezierType.Cubic, true, false, true, Bezier.MissingControl)]
    public void MissingPointsWarnAndDrawNothing(BezierType type, bool withOrigin, bool withControl, bool withControl2, string warning)
    {
        var bezier = Curve(type, 5, Vector3.Zero, Vector3.One, Vector3.UnitY, Vector3.UnitZ);
        // Emptied first, so that a count of zero afterwards shows the line was left alone.
        bezier.lineRend.PositionCount = 0;
        if (!withOrigin) bezier.origin = null;
        if (!withControl) bezier.quadraticBezier = null;
        if (!withControl2) bezier.cubicBezier = null;
        bezier.Draw();
        Assert.Equal(1, Count(warning));
        Assert.Empty(bezier.vertices);
        Assert.Equal(0, bezier.lineRend.PositionCount);
    }

    [Fact]
    public void SetPositionsReplacesOnlyThePointsGiven()
    {
        var bezier = Curve(BezierType.Cubic, 5, Vector3.Zero, Vector3.One, Vector3.UnitY, Vector3.UnitZ);
        // Kept as a tuple, so one comparison shows that the three points not passed were left as
        // they were.
        var before = (bezier.origin, bezier.destination, bezier.quadraticBezier);
        var second = At("New control", Vector3.UnitX).Transform;
        bezier.SetPositions(pCubicBezier: second);
        Assert.Equal(before, (bezier.origin, bezier.destination, bezier.quadraticBezier));
        Assert.Same(second, bezier.cubicBezier);
    }

    [Fact]
    public void RedrawingEveryPhysicsStepFollowsAMovingPoint()
    {
        var bezier = Curve(BezierType.Linear, 2, Vector3.Zero, new Vector3(2f, 0f, 0f));
        bezier.drawUpdate = true;
        // Lets the component start and draw once before the end is moved, so the next step has to
        // be a redraw.
        Step();
        bezier.destination.Position = new Vector3(0f, 0f, 8f);
        Step();
        // With a resolution of 2, index 1 is the last point and so the destination.
        Assert.Equal(new Vector3(0f, 0f, 8f), bezier.lineRend.GetPosition(1));
    }

    [Fact]
    public void MovingAlongTheCurveEndsAtItsDestinationAndCallsBackOnce()
    {
        var bezier = Curve(BezierType.Quadratic, 10, Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(5f, 5f, 0f));
        var ball = At("Ball", new Vector3(0f, -5f, 0f));
        var calls = new List<bool>();
        bezier.callbackBezier += calls.Add;
        bezier.AnimateThroughCurve(ball.Transform, 1f);
        Step(25);
        Assert.Empty(calls);
        // The curve peaks at 2.5 in the middle, and a height above 2 means t lies between about
        // 0.28 and 0.72. The ball began at -5, so it has also been lifted onto the curve.
        Assert.True(ball.Transform.Position.Y > 2f);
        // 75 steps in all, well past the one second, so a callback repeated after the end would be
        // counted.
        Step(50);
        Assert.Equal(new[] { true }, calls);
        Assert.True(bezier.tParam >= 1f);
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 0f), ball.Transform.Position) < 0.3f);
    }

    [Fact]
    public void PlacedObjectsSitOnTheCurveAndMarkersNameTheEnds()
    {
        var bezier = Curve(BezierType.Quadratic, 10, Vector3.Zero, new Vector3(8f, 0f, 0f), new Vector3(4f, 4f, 0f));
        var placer = bezier.GameObject.AddComponent<Bezier_PlaceObjects>();
        placer.bezier = bezier;
        var flag = GameObject.Template("Flag");
        for (int i = 0; i < 3; i++) placer.PlaceObject(flag);
        placer.RefreshPositions();
        // Three objects give a resolution of 5, two more than there are objects. Object k sits on
        // vertex k + 1, which leaves the first and last vertices free.
        Assert.Equal(5, bezier.resolution);
        Assert.Equal(new[] { 0, 1, 2 }, placer.index);
        for (int k = 0; k < 3; k++) Assert.Equal(bezier.vertices[k + 1], placer.objects[k].Transform.Position);

        placer.CreateEmptyObjects(4);
        // The first three children are the placed flags, so the markers start at child 3. They run
        // from the destination back to the origin.
        var names = Enumerable.Range(0, placer.Transform.ChildCount).Select(i => placer.Transform.GetChild(i).Name).Skip(3).ToList();
        Assert.Equal(new[] { "point Destination", "point 1", "point 2", "point Origin" }, names);
        Assert.Equal(new Vector3(8f, 0f, 0f), placer.Transform.GetChild(3).Position);
    }
}
