using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>One bad member of a stored record costs that member only: the rest loads, and the original text is kept first.</summary>
[Collection(GameCollection.Name)]
public class RecordReadingTests
{
    private static readonly FieldInfo[] Members = typeof(Save).GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static string Played() => Records.Played();

    private static string With(string record, string member, string json)
    {
        var node = JsonNode.Parse(record)!.AsObject();
        node[member] = JsonNode.Parse(json);
        return node.ToJsonString();
    }

    private static string Of(Save s, string member) => JsonSerializer.Serialize(typeof(Save).GetField(member)!.GetValue(s));

    [Theory]
    [InlineData("score", "\"5000\"")]
    [InlineData("score", "\"NaN\"")]
    [InlineData("theName", "5")]
    [InlineData("theName", "null")]
    [InlineData("date", "\"yesterday\"")]
    [InlineData("date", "[2026,12,23]")]
    [InlineData("levelOfItem", "null")]
    [InlineData("bonusCounter", "[1,\"2\"]")]
    [InlineData("bonusIncrease", "[0.5,\"NaN\"]")]
    [InlineData("clickNumTextScore", "460.5")]
    [InlineData("isAchievement3", "\"false\"")]
    [InlineData("firstOpenText", "null")]
    public void A_bad_member_keeps_its_default_and_is_named_while_the_rest_loads_and_the_original_is_kept(string member, string bad)
    {
        var original = Played();
        var damaged = With(original, member, bad);
        var host = new TestHost();
        host.Prefs.Values["SV"] = damaged;
        host.Launch();

        var backup = Assert.Single(host.Prefs.Values.Keys, k => k.StartsWith("SV_original_", StringComparison.Ordinal));
        Assert.Equal(damaged, host.Prefs.Values[backup]);
        Assert.Contains(host.Log.Errors, l => l.Contains(member, StringComparison.Ordinal));
        // The record now stored is the mended one: that member at its new-record default, every other as it was.
        var mended = Save.FromJson(host.Prefs.Values["SV"]);
        var was = Save.FromJson(original);
        foreach (var f in Members)
            Assert.True(Of(mended, f.Name) == (f.Name == member ? Of(new Save(), f.Name) : Of(was, f.Name)), $"{f.Name} after a bad {member}");
        Assert.Equal(member == "clickNumTextScore" ? 0 : 460, Score.clickNumTextScore);
        Assert.Equal(member == "theName", host.Active("choicePersonazhPanel"));
        Assert.Equal(member == "levelOfItem" ? 0 : 2, host.Score.shopItems[30].levelOfItem);

        // Mended once: the next start reads it cleanly.
        host.Pause();
        host.Launch();
        Assert.Single(host.Prefs.Values.Keys, k => k.StartsWith("SV_original_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_balance_that_is_not_a_number_starts_at_zero_and_grows_again()
    {
        var host = new TestHost();
        host.Prefs.Values["SV"] = With(Played(), "score", "\"NaN\"");
        host.Launch();
        host.RunFrames(1);
        Assert.Equal("0.00", host.Score.scoreText.text);
        host.Score.OKReturnBonusPanel();
        host.RunSeconds(0.5f);
        host.Click("tapArea");
        host.RunFrames(1);
        // One tap of 1 + 50000 × 2 (entry 30 bought twice) = 100001, doubled: 200002.
        Assert.Equal("200.00K", host.Score.scoreText.text);
    }

    [Fact]
    public void A_name_cut_in_the_middle_of_a_character_pair_keeps_what_it_had()
    {
        var host = new TestHost();
        // Written by hand: no JSON writer lets half a pair through.
        host.Prefs.Values["SV"] = Played().Replace("\"theName\":\"Alex\"", "\"theName\":\"Alex \\ud83d\"", StringComparison.Ordinal);
        host.Launch();
        Assert.Equal("Alex \uFFFD", host.Score.textNameDisplay.text);
        Assert.False(host.Active("choicePersonazhPanel"));
        Assert.Single(host.Prefs.Values.Keys, k => k.StartsWith("SV_original_", StringComparison.Ordinal));
    }
}
