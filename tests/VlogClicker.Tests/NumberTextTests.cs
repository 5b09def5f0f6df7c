/*
 * Pins the exact text NumberText gives for float amounts, in the form with unit suffixes and in
 * the scientific one. The cases sit mostly at the edges: thresholds, rounding, negative, huge and
 * non-finite values. The last test checks that the score controller and the floating click text
 * give the same form. The methods are static and are called without a game host.
 */
using VlogClicker.Economy;

namespace VlogClicker.Tests;

public class NumberTextTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999999 stays in thousands and reads 1000.00K, while
    /// exactly 1000000 reads 1.00M. Negative amounts get no suffix: -2500 reads -2500.00.
    /// </summary>
    [Theory]
    [InlineData(4000f, "4.00K")]
    [InlineData(10000f, "10.00K")]
    [InlineData(25000f, "25.00K")]
    [InlineData(100000f, "100.00K")]
    [InlineData(500000f, "500.00K")]
    [InlineData(2500000f, "2.50M")]
    [InlineData(5000000f, "5.00M")]
    [InlineData(50000000f, "50.00M")]
    [InlineData(2.5e10f, "25.00B")]
    [InlineData(5e14f, "500.00T")]
    [InlineData(5e19f, "50.00Qn")]
    [InlineData(5e23f, "500.00Sx")]
    [InlineData(5e30f, "5.00No")]
    // Every suffix a float can reach, and an exact thousand of a unit taking the next one.
    [InlineData(1000000f, "1.00M")]
    [InlineData(1.5e15f, "1.50Qd")]
    [InlineData(2e24f, "2.00Sp")]
    [InlineData(3e27f, "3.00Oc")]
    [InlineData(4.5e33f, "4.50De")]
    [InlineData(0f, "0.00")]
    [InlineData(999f, "999.00")]
    [InlineData(1000f, "1.00K")]
    [InlineData(1005f, "1.01K")]
    [InlineData(999999f, "1000.00K")]
    [InlineData(-2500f, "-2500.00")]
    [InlineData(float.MaxValue, "340.28Un")]
    [InlineData(2f, "2.00")]
    [InlineData(0.005f, "0.01")]
    public void Amounts_read_with_two_decimals_and_their_suffix(float amount, string expected) =>
        Assert.Equal(expected, NumberText.GetSuffixValue(amount));

    /// <summary>
    /// Below a thousand the amount stays plain. Here rounding can carry into the exponent: 9995 is
    /// 9.995e3, which rounds to 10.00 and so reads 1.00e4. Unlike the suffix form, negative amounts
    /// are shortened too.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.00")]
    [InlineData(999f, "999.00")]
    [InlineData(1000f, "1.00e3")]
    [InlineData(1005f, "1.01e3")]
    [InlineData(9995f, "1.00e4")]
    [InlineData(123456f, "1.23e5")]
    [InlineData(-2500f, "-2.50e3")]
    [InlineData(1.23e38f, "1.23e38")]
    [InlineData(float.MaxValue, "3.40e38")]
    [InlineData(float.PositiveInfinity, "∞")]
    [InlineData(float.NegativeInfinity, "-∞")]
    [InlineData(float.NaN, "NaN")]
    public void Scientific_amounts_read_with_three_digits_and_the_power_of_ten(float amount, string expected) =>
        Assert.Equal(expected, NumberText.GetScientificValue(amount));

    /// <summary>
    /// Dividing infinity by a thousand leaves infinity, so scaling down step by step would never
    /// bring it under a limit.
    /// </summary>
    [Fact]
    public void Amounts_that_are_not_finite_end_with_a_text_of_their_own()
    {
        Assert.Equal("NaN", NumberText.GetSuffixValue(float.NaN));
        Assert.Equal("∞", NumberText.GetSuffixValue(float.PositiveInfinity));
        Assert.Equal("-∞", NumberText.GetSuffixValue(float.NegativeInfinity));
    }

    // Past the decimal range the same seven significant digits hold, written out in full.
    [Theory]
    [InlineData(-1e30f, "-1000000000000000000000000000000.00")]
    [InlineData(-8e27f, "-8000000000000000000000000000.00")]
    [InlineData(-3.4028235e38f, "-340282300000000000000000000000000000000.00")]
    [InlineData(-1.2345678e29f, "-123456800000000000000000000000.00")]
    public void A_huge_negative_amount_keeps_seven_significant_digits(float amount, string expected) =>
        Assert.Equal(expected, NumberText.GetSuffixValue(amount));

    [Fact]
    public void The_controller_and_the_floating_text_format_as_the_one_formatter_does()
    {
        Assert.Equal("2.50M", State.Score.GetSuffixValue(2500000f));
        Assert.Equal("+4.80K", "+" + ClickObj.GetSuffixValue(4800f));
    }
}
