/*
 * Checks the HUD texts that show health, hunger, thirst and ammo: their wording, number format,
 * colour, font size and when they redraw. Each text is built alone on a new object without a
 * player, given values through its public fields, and read after one frame. Screen size and
 * culture are shared state, so whatever a test changes is put back afterwards.
 */
using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Player;

namespace Game.Tests.Player;

public class StatTextTests : PlayerTest
{
    /// <summary>
    /// The test framework calls this after each test, so a changed screen size cannot alter the
    /// font sizes another test expects.
    /// </summary>
    public override void Dispose()
    {
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        base.Dispose();
    }

    private static T Make<T>() where T : StatText, new()
    {
        var obj = new GameObject(typeof(T).Name);
        // The Text is added first so that it is already on the object when the stat component is
        // created.
        obj.AddComponent<Text>();
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// A negative value is shown as 0 unless showNegativeHP is set, and fractions are written in
    /// full without rounding.
    /// </summary>
    public static TheoryData<float, bool, string> HealthCases => new()
    {
        { -3f, false, "Health : 0" },
        { -3f, true, "Health : -3" },
        { 37.5f, true, "Health : 37.5" },
        { 100f, true, "Health : 100" },
        { 1234.567f, true, "Health : 1234.567" },
    };

    [Theory]
    [MemberData(nameof(HealthCases))]
    public void HealthShowsItsValueInTheInvariantCulture(float value, bool showNegative, string shown)
    {
        var previous = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is altered. With these marks a text
        // formatted in the current culture would give "37,5" or "~3" and fail.
        var commaCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commaCulture.NumberFormat.NumberDecimalSeparator = ",";
        commaCulture.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = commaCulture;
        try
        {
            var text = Make<HealthText>();
            text.showNegativeHP = showNegative;
            text.healthGui = value;
            Step();
            Assert.Equal(shown, text.guiTextComponent.Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void HungerThirstAndAmmoTextsAndTheirColour()
    {
        var hunger = Make<HungerText>();
        var thirst = Make<ThirstText>();
        var ammo = Make<AmmoText>();
        hunger.textColor = Color.Yellow;
        ammo.textColor = Color.Red;
        // Hunger has no floor at zero as health does, so -2 is shown unchanged.
        hunger.hungerGui = -2f;
        thirst.thirstGui = 12.25f;
        (ammo.ammoGui, ammo.ammoGui2) = (12, 48);
        Step();
        Assert.Equal(("Hunger : -2", "Thirst : 12.25", "Ammo : 12 / 48"),
            (hunger.guiTextComponent.Value, thirst.guiTextComponent.Value, ammo.guiTextComponent.Value));
        Assert.Equal((Color.Yellow, Color.Red), (hunger.guiTextComponent.Color, ammo.guiTextComponent.Color));
        ammo.showMags = false;
        // The ammo value changes along with showMags, which gives the next frame a changed value
        // to redraw for. With showMags off only the second number is printed, so the 11 does not
        // appear.
        ammo.ammoGui = 11;
        Step();
        Assert.Equal("Ammo : 48", ammo.guiTextComponent.Value);
        Assert.Equal((0.95f, 0.075f), (ammo.horizontalOffsetAmt, ammo.verticalOffsetAmt));
        // The colour is applied directly by the call, with no frame in between.
        hunger.SetColorToWhite();
        Assert.Equal(Color.White, hunger.guiTextComponent.Color);
    }

    [Fact]
    public void TextsRedrawOnlyWhenTheValueOrTheScreenWidthChanged()
    {
        var text = Make<HealthText>();
        text.healthGui = 80f;
        Step();
        Assert.Equal(23, text.guiTextComponent.FontSize);
        // Text written from outside serves as a marker: it survives until the component redraws.
        text.guiTextComponent.Value = "scribbled";
        Step();
        Assert.Equal("scribbled", text.guiTextComponent.Value);

        // Only the height changes here, so neither the marker nor the size of 23 moves. The new
        // width below triggers the redraw, which then picks up the new height as well.
        Screen.SetSize(Screen.Width, 1000);
        Step();
        Assert.Equal(("scribbled", 23), (text.guiTextComponent.Value, text.guiTextComponent.FontSize));

        Screen.SetSize(1920, 1000);
        Step();
        Assert.Equal(("Health : 80", 32), (text.guiTextComponent.Value, text.guiTextComponent.FontSize));

        text.guiTextComponent.Value = "scribbled";
        text.healthGui = 79f;
        Step();
        Assert.Equal("Health : 79", text.guiTextComponent.Value);
    }

    /// <summary>
    /// Size is height times scale, rounded with halves going to the even number: 32.5 becomes 32
    /// and 33.5 becomes 34. Other values round to the nearest, such as 34.56 to 35.
    /// </summary>
    [Theory]
    [InlineData(720, 0.032f, 23)]
    [InlineData(1000, 0.0325f, 32)]
    [InlineData(1000, 0.0335f, 34)]
    [InlineData(1080, 0.032f, 35)]
    public void FontSizesFollowTheScreenHeightHalvesToEven(int height, float scale, int size)
    {
        Screen.SetSize(1280, height);
        Assert.Equal(size, StatText.FontSizeFor(scale));
    }
}
