/*
 * Measures the meshes that Image builds, by area and vertex position. The fill tests take an image
 * from FilledImage, build it into a fresh UIMesh and divide the mesh area by the rectangle's,
 * which gives the share to hold against the fill amount. The last test sets up one panel by hand,
 * checks it sliced, then switches it to a simple image that keeps its aspect.
 */
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ImageTests : UIFixture
{
    /// <summary>
    /// Horizontal and vertical fills get two origins, other methods four. Because the loop reads
    /// the enum, a newly added fill method is tested too, with four origins.
    /// </summary>
    public static TheoryData<FillMethod, int, bool, float> Fills()
    {
        var data = new TheoryData<FillMethod, int, bool, float>();
        foreach (var method in Enum.GetValues<FillMethod>())
            for (int origin = 0; origin < (method is FillMethod.Horizontal or FillMethod.Vertical ? 2 : 4); origin++)
                foreach (bool clockwise in new[] { true, false })
                    foreach (float amount in new[] { 0f, 0.25f, 0.4f, 0.5f, 1f })
                        data.Add(method, origin, clockwise, amount);
        return data;
    }

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_filled_image_covers_its_fill_amount_share_of_the_rectangle(FillMethod method, int origin, bool clockwise, float amount)
    {
        var image = FilledImage(method, origin, clockwise, amount, new Vector2(200f, 100f));
        var mesh = new UIMesh();
        image.Build(mesh);
        float share = mesh.Area() / (200f * 100f);
        // Radial fills sweep an angle, so on a non-square rectangle the share equals the amount only at the
        // natural stops; everywhere they grow with the amount and stay inside the rectangle.
        bool exact = method is FillMethod.Horizontal or FillMethod.Vertical || amount is 0f or 1f
                     || (method == FillMethod.Radial360 && amount is 0.25f or 0.5f)
                     || (method == FillMethod.Radial180 && amount == 0.5f);
        // A Radial360 fill of 0.25 sweeps 90 degrees from the middle of an edge, one quadrant and
        // so a quarter of any rectangle. At 0.4 it stops inside a quadrant, where only the range
        // can be checked.
        if (exact) Assert.Equal(amount, share, 3);
        else Assert.InRange(share, 0.0001f, 0.9999f);
        foreach (var p in mesh.Positions) Assert.InRange(p.X, -100.001f, 100.001f);
    }

    [Theory]
    [InlineData(FillMethod.Radial360, 0, true, 0.125f)]
    [InlineData(FillMethod.Radial360, 2, false, 0.375f)]
    [InlineData(FillMethod.Radial180, 1, true, 0.5f)]
    [InlineData(FillMethod.Radial90, 3, false, 0.5f)]
    public void Radial_fills_on_a_square_grow_steadily_and_are_exact_at_the_diagonals(FillMethod method, int origin, bool clockwise, float diagonal)
    {
        float previous = 0f;
        for (float amount = 0.05f; amount < 1f; amount += 0.05f)
        {
            var mesh = new UIMesh();
            FilledImage(method, origin, clockwise, amount, new Vector2(100f, 100f)).Build(mesh);
            float share = mesh.Area() / 10000f;
            Assert.True(share > previous, $"share {share} after {previous} at {amount}");
            previous = share;
        }
        var atDiagonal = new UIMesh();
        // For example, Radial360 at 0.125 turns 45 degrees from the middle of an edge to a corner,
        // a triangle of 50 x 50 / 2 = 1250 out of 10000.
        FilledImage(method, origin, clockwise, diagonal, new Vector2(100f, 100f)).Build(atDiagonal);
        Assert.Equal(diagonal, atDiagonal.Area() / 10000f, 3);
    }

    [Fact]
    public void Radial360_from_the_bottom_clockwise_first_covers_the_lower_left_quarter()
    {
        var mesh = new UIMesh();
        FilledImage(FillMethod.Radial360, 0, true, 0.25f, new Vector2(100f, 100f)).Build(mesh);
        foreach (var p in mesh.Positions)
        {
            Assert.True(p.X <= 0.001f, p.ToString());
            Assert.True(p.Y <= 0.001f, p.ToString());
        }
    }

    [Fact]
    public void A_sliced_image_keeps_its_border_and_preserve_aspect_centres_the_sprite()
    {
        var texture = new Texture2D(32, 32);
        var sprite = Sprite.Create(texture);
        sprite.Border = new Vector4(8f, 8f, 8f, 8f);
        var canvas = MakeCanvas();
        var rt = Element("Panel", canvas, Vector2.Zero, Vector2.Zero, new Vector2(200f, 100f));
        var image = Add<Image>(rt);
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        Step();
        var mesh = new UIMesh();
        image.Build(mesh);
        // The borders cut the panel into three columns and three rows, nine quads of two
        // triangles. The far inner corner is (200 - 8, 100 - 8), and in the texture the border is
        // 8 / 32 = 0.25.
        Assert.Equal(18, mesh.TriangleCount);
        Assert.Equal(200f * 100f, mesh.Area(), 1);
        Assert.Contains(new Vector2(8f, 8f), mesh.Positions);
        Assert.Contains(new Vector2(192f, 92f), mesh.Positions);
        Assert.Contains(new Vector2(8f / 32f, 8f / 32f), mesh.Uvs);

        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        // The square sprite is limited by the panel's height to 100 x 100, leaving (200 - 100) / 2
        // = 50 at either side.
        Assert.Equal(new Rect(50f, 0f, 100f, 100f), image.DrawRect());
    }

    private Image FilledImage(FillMethod method, int origin, bool clockwise, float amount, Vector2 size)
    {
        var canvas = MakeCanvas();
        var rt = Element("Bar", canvas, Vector2.Zero, Vector2.Zero, size);
        // Element puts the pivot at the anchor, here the bottom-left corner. Moving it to the
        // centre makes vertices run either side of zero, which the callers' position checks rely
        // on.
        rt.Pivot = new Vector2(0.5f, 0.5f);
        var image = Add<Image>(rt);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        Step();
        return image;
    }
}
