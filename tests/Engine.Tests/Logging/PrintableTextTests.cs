namespace Engine.Tests.Logging;

public class PrintableTextTests
{
    [Theory]
    [InlineData("gym", "gym")]
    [InlineData("\u001b[2J\u001b[31mred", "\\u001B[2J\\u001B[31mred")]
    [InlineData("bell\u0007 back\b\r\n", "bell\\u0007 back\\u0008\\u000D\\u000A")]
    [InlineData("csi\u009b1m", "csi\\u009B1m")]
    [InlineData("txt.\u202Egnp", "txt.\\u202Egnp")]
    [InlineData("niveau é ü 水", "niveau é ü 水")]
    [InlineData(null, "")]
    public void Control_and_direction_characters_are_shown_as_escapes(string text, string shown)
    {
        Assert.Equal(shown, PrintableText.Of(text));
    }

    [Fact]
    public void Long_text_is_cut()
    {
        // The limit is 200 characters; the three dots come on top, so the result is 203 long.
        Assert.Equal(new string('a', 200) + "...", PrintableText.Of(new string('a', 5000)));
    }
}
