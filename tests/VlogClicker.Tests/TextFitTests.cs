/*
 * Runs TextFit.Ellipsize on short lines, an accented name and a very long one, with a made-up
 * measure that needs no font.
 */
using VlogClicker.Platform;

namespace VlogClicker.Tests;

/// <summary>Cutting a line to its box with "…", measured here as ten units a character as the player sees it.</summary>
public class TextFitTests
{
    private static float Measure(string s) => 10 * new System.Globalization.StringInfo(s).LengthInTextElements;

    /// <summary>
    /// At 80 units the "…" takes 10, which leaves room for the seven letters of "Alexand".
    /// </summary>
    [Theory]
    [InlineData("Alexandra", 90f, false, "Alexandra")]
    [InlineData("Alexandra", 80f, false, "Alexand…")]
    [InlineData("Alexandra", 20f, false, "A…")]
    [InlineData("Alexandra", 5f, false, "…")]
    [InlineData("Jose\u0301 Luis", 60f, false, "Jose\u0301…")]
    [InlineData("Ann Marie", 60f, false, "Ann M…")]
    [InlineData("Ann Marie", 50f, false, "Ann…")]
    [InlineData("Hi everyone,", 200f, true, "Hi everyone,…")]
    public void A_line_too_wide_is_cut_at_a_whole_character_with_an_ellipsis(string line, float width, bool more, string shown) =>
        Assert.Equal(shown, TextFit.Ellipsize(line, width, Measure, more));

    [Fact]
    public void A_name_of_three_thousand_characters_is_cut_to_its_box()
    {
        var name = new string('W', 3000);
        // (380 - 10) / 10 leaves 37 letters.
        Assert.Equal(new string('W', 37) + "…", TextFit.Ellipsize(name, 380, Measure));
    }
}
