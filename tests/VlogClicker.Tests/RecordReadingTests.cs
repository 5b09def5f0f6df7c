/*
 * Launches the game on stored records with one altered member and checks what survives the load. A
 * test puts the altered JSON text under the key SV before the launch, because the launch is what
 * reads it. The outcome then shows in the preference keys, where a key starting with SV_original_
 * means the load mended something, in the error log, and in the stored record or the live state.
 * That live state is partly static, as in Score, so the tests share a collection and do not run
 * side by side.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>One bad member of a stored record costs that member only: the rest loads, and the original text is kept first.</summary>
[Collection(GameCollection.Name)]
public class RecordReadingTests
{
    /// <summary>
    /// Found by reflection, so a public field added to Save joins the member-by-member comparison
    /// below with no edit here.
    /// </summary>
    private static readonly FieldInfo[] Members = typeof(Save).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// Tests below count on what this record holds: the name Alex, 460 taps, a balance of 14401.9
    /// and entry 30 bought twice.
    /// </summary>
    private static string Played() => Records.Played();

    // The value goes in as text: a JSON writer would refuse some of those tried here.
    private static string With(string record, string member, string json)
    {
        // In a nested call the inner value is parsed again here, so only the outermost one may be
        // text that JsonNode refuses.
        var node = JsonNode.Parse(record)!.AsObject();
        // Replaces the member, or adds it if the record has none. The marker is written out with
        // its quotes and the replacement takes those too, so the value lands raw: 1e39 for score
        // gives "score":1e39, not a string.
        node[member] = "@value@";
        return node.ToJsonString().Replace("\"@value@\"", json, StringComparison.Ordinal);
    }

    /// <summary>
    /// Without this, serializing an infinite float throws; with it the value is written as the
    /// quoted "Infinity" that the rows use.
    /// </summary>
    private static readonly JsonSerializerOptions AsStored = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    /// <summary>
    /// Comparison is by JSON text, so expected values must be spelled as the serializer writes
    /// them, such as 2E+25. A name that is not a public field of Save fails here with a null
    /// reference.
    /// </summary>
    private static string Of(Save s, string member) => JsonSerializer.Serialize(typeof(Save).GetField(member)!.GetValue(s), AsStored);

    /// <summary>Arrays nested <paramref name="depth"/> deep, deeper than any member is.</summary>
    private static string Deep(int depth) => new string('[', depth) + new string(']', depth);

    /// <summary>A member, a value stored for it that the game cannot use, and what the mended record keeps instead.</summary>
    public static TheoryData<string, string, string> Unusable => new()
    {
        // Of the wrong type.
        { "score", "\"5000\"", "0" },
        { "score", "\"NaN\"", "0" },
        { "theName", "5", "\"\"" },
        { "theName", "null", "\"\"" },
        { "date", "\"yesterday\"", "[0,0,0,0,0,0]" },
        { "date", "[2026,12,23]", "[0,0,0,0,0,0]" },
        { "levelOfItem", "null", "[]" },
        { "bonusCounter", "[1,\"2\"]", "[]" },
        { "bonusIncrease", "[0.5,\"NaN\"]", "[]" },
        { "clickNumTextScore", "460.5", "0" },
        { "firstOpenText", "null", "\"\"" },
        // An unclaimed reward is what a new game has: one reached is not lost.
        { "isAchievement3", "\"false\"", "true" },
        // Nested deeper than the reader goes: that member only.
        { "theName", Deep(100), "\"\"" },
        { "levelOfItem", Deep(100), "[]" },
        // Of the right type, but nothing the game could have written.
        { "score", "-1", "0" },
        { "score", "\"-Infinity\"", "0" },
        { "score", "1e39", "0" },
        { "TempOfflineBonus", "-5", "0" },
        { "levelOfItem", "[2,-1]", "[]" },
        { "bonusCounter", "[-3]", "[]" },
        { "bonusIncrease", "[-2]", "[]" },
        { "bonusIncrease", "[\"Infinity\"]", "[]" },
        { "clickNumTextScore", "-1", "0" },
        { "channel_views_int", "-7", "0" },
        { "red_circle_kolvo", "-1", "0" },
        { "date", "[2026,13,1,10,0,0]", "[0,0,0,0,0,0]" },
        { "date", "[2026,2,29,10,0,0]", "[0,0,0,0,0,0]" },
        { "date", "[2026,12,23,24,0,0]", "[0,0,0,0,0,0]" },
        { "ChoicePresonazh", "0", "1" },
        { "ChoicePresonazh", "15", "1" },
        { "ChoiceRoom", "6", "0" },
        { "ChoiceRoom", "-1", "0" },
        { "OpenRoom", "0", "1" },
        { "OpenRoom", "7", "1" },
        { "theName", "\"Seventeen letters\"", "\"\"" },
        { "theName", "\"Al\\u0000ex\"", "\"\"" },
        { "theName", "\"\\u001b[2JAlex\"", "\"\"" },
        { "theName", "\"Al\\r\\nex\"", "\"\"" },
        { "levelOfItem", "[2,2147483647]", "[]" },
        { "bonusCounter", "[2147483647]", "[]" },
        { "bonusIncrease", "[0,3e38]", "[]" },
        { "date", "[1,1,1,0,0,0]", "[0,0,0,0,0,0]" },
        { "date", "[9999,12,31,23,59,59]", "[0,0,0,0,0,0]" },
    };

    /// <summary>
    /// Levels reached by real purchases must pass the reader's range checks, however high they are;
    /// a SV_original_ key after the reload would mean a legitimate record was mended.
    /// </summary>
    [Fact]
    public void Levels_bought_until_no_balance_can_pay_the_price_load_as_they_are()
    {
        var host = new TestHost().LaunchPastFirstRun();
        // Infinity less a finite price is still infinity, so the balance never runs out before the
        // price leaves the float range.
        Score.score = float.PositiveInfinity;
        // Gear that grows by 15% a purchase and an upgrade that grows by 1%, each until its price is past every float.
        foreach (var entry in new[] { 0, ShopCatalog.Entries.Count - 1 })
            for (var level = -1; level != host.Score.shopItems[entry].levelOfItem;)
            {
                // Holds the level from before the purchase; the loop ends once a purchase leaves
                // it unchanged. Starting at -1 makes the first pass run.
                level = host.Score.shopItems[entry].levelOfItem;
                host.Score.BuyBttn(entry);
            }
        host.Pause();
        host.Launch();
        Assert.DoesNotContain(host.Prefs.Values.Keys, k => k.StartsWith("SV_original_", StringComparison.Ordinal));
        // Guards against a loop that stopped early, which would let the check above pass on modest
        // levels. At 15% a purchase, 500 levels multiply the price by about 2 × 10^30, still below
        // the float limit of 3.4 × 10^38.
        Assert.True(host.Score.shopItems[0].levelOfItem > 500, $"{host.Score.shopItems[0].levelOfItem}");
    }

    /// <summary>
    /// The record is mended and stored during the launch itself, so the store is examined before
    /// any pause could write it again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_bad_member_takes_its_default_and_is_named_while_the_rest_loads_and_the_original_is_kept(string member, string bad, string kept)
    {
        var original = Played();
        var damaged = With(original, member, bad);
        var host = new TestHost();
        host.Prefs.Values["SV"] = damaged;
        host.Launch();

        var backup = Assert.Single(host.Prefs.Values.Keys, k => k.StartsWith("SV_original_", StringComparison.Ordinal));
        Assert.Equal(damaged, host.Prefs.Values[backup]);
        Assert.Contains(host.Log.Errors, l => l.Contains(member, StringComparison.Ordinal));
        // The record now stored is the mended one: that member at its default, every other as it was.
        var mended = Save.FromJson(host.Prefs.Values["SV"]);
        var was = Save.FromJson(original);
        // The bad member is held against its expected default and the others against the undamaged
        // record, so a default that spreads to a neighbour fails under that neighbour's name.
        foreach (var f in Members)
            Assert.True(Of(mended, f.Name) == (f.Name == member ? kept : Of(was, f.Name)), $"{f.Name} after a bad {member}: {Of(mended, f.Name)}");
        // The running game must agree with the store. Each of these three looks at one member's
        // live effect: the default in that member's own rows, the played value in the others.
        Assert.Equal(member == "clickNumTextScore" ? 0 : 460, Score.clickNumTextScore);
        Assert.Equal(member == "theName", host.Active("choicePersonazhPanel"));
        Assert.Equal(member == "levelOfItem" ? 0 : 2, host.Score.shopItems[30].levelOfItem);

        // Mended once: the next start reads it cleanly.
        host.Pause();
        host.Launch();
        Assert.Single(host.Prefs.Values.Keys, k => k.StartsWith("SV_original_", StringComparison.Ordinal));
    }

    /// <summary>
    /// When the backup cannot be kept, the damaged text under SV is the only copy left, so even a
    /// pause must not write over it; the player sees saveWarning instead.
    /// </summary>
    [Fact]
    public void A_record_whose_original_the_store_did_not_keep_is_never_replaced()
    {
        var damaged = With(Played(), "clickNumTextScore", "-1");
        var host = new TestHost { WithServices = s => s with { Preferences = new LosingStore((MemoryPreferences)s.Preferences, "SV_original_") } };
        host.Prefs.Values["SV"] = damaged;
        host.Launch();
        host.RunFrames(1);
        Assert.True(host.Active("saveWarning"));
        host.Pause();
        Assert.Equal(damaged, host.Prefs.Values["SV"]);
    }

    /// <summary>
    /// Several rows sit just inside a limit whose other side is refused above: character 14 against
    /// 15, room 5 against 6, a name of 16 letters against 17, and 29 February in 2024 against 2026.
    /// </summary>
    [Theory]
    [InlineData("score", "\"Infinity\"")]
    [InlineData("score", "3.4028235E+38")]
    [InlineData("TempOfflineBonus", "\"Infinity\"")]
    [InlineData("clickNumTextScore", "2147483647")]
    [InlineData("levelOfItem", "[0,7]")]
    [InlineData("ChoicePresonazh", "14")]
    [InlineData("ChoiceRoom", "5")]
    [InlineData("OpenRoom", "6")]
    [InlineData("date", "[2024,2,29,23,59,59]")]
    [InlineData("date", "[0,0,0,0,0,0]")]
    [InlineData("date", "[2000,1,1,0,0,0]")]
    [InlineData("theName", "\"Sixteen letters!\"")]
    [InlineData("bonusIncrease", "[0,2E+25]")]
    public void A_value_the_game_itself_writes_loads_as_it_is(string member, string value)
    {
        var host = new TestHost();
        host.Prefs.Values["SV"] = With(Played(), member, value);
        host.Launch();
        Assert.DoesNotContain(host.Prefs.Values.Keys, k => k.StartsWith("SV_original_", StringComparison.Ordinal));
        Assert.Empty(host.Log.Errors);
        Assert.Equal(value, Of(Save.FromJson(host.Prefs.Values["SV"]), member));
    }

    [Fact]
    public void An_unknown_member_nested_however_deep_is_passed_over_and_costs_nothing()
    {
        var host = new TestHost();
        // The nest goes in as text after the record was parsed, so the helper never has to read
        // 100,000 levels itself.
        host.Prefs.Values["SV"] = With(Played(), "fromAnotherVersion", Deep(100_000));
        host.Launch();
        Assert.DoesNotContain(host.Prefs.Values.Keys, k => k.StartsWith("SV_original_", StringComparison.Ordinal) || k.StartsWith("SV_unreadable_", StringComparison.Ordinal));
        Assert.Empty(host.Log.Errors);
        Assert.Equal(460, Score.clickNumTextScore);
        Assert.Equal("Alex", host.Score.textNameDisplay.text);
    }

    /// <summary>
    /// A number is no boolean, so the flag falls back to true, meaning unclaimed. Claiming then
    /// adds 5000 to the 14401.9 of the played record, which gives 19401.9, and turns the check mark
    /// on.
    /// </summary>
    [Fact]
    public void A_reached_reward_whose_flag_is_unusable_can_still_be_claimed()
    {
        var host = new TestHost();
        // 600 taps reach the 500-tap reward, worth 5000.
        host.Prefs.Values["SV"] = With(With(Played(), "clickNumTextScore", "600"), "isAchievement2", "1");
        host.Launch();
        host.RunFrames(1);
        Assert.True(host.Score.achievementsBttns[2].interactable);
        Assert.False(host.Score.galochkaAch[2].activeSelf);
        host.Score.OnClickAchievement_2_Button();
        Assert.Equal(19401.9f, Score.score);
        Assert.True(host.Score.galochkaAch[2].activeSelf);
    }

    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"-Infinity\"")]
    [InlineData("-14401.9")]
    public void An_unusable_balance_starts_at_zero_and_grows_again(string balance)
    {
        var host = new TestHost();
        host.Prefs.Values["SV"] = With(Played(), "score", balance);
        // Answered long ago: no consent card over the room.
        host.Prefs.Values[ServicesMain.AdsInit.SaveKey] = """{"consentInt":1,"consentValue":true,"numberEnter":4}""";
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

    /// <summary>
    /// With the list defaulted to empty the income is 0.00, and three seconds leave 14401.9 showing
    /// as 14.40K. Had -3 units been kept, the balance would have fallen.
    /// </summary>
    [Fact]
    public void Negative_units_bought_are_none_so_the_income_and_the_balance_never_go_below_what_they_were()
    {
        var host = new TestHost();
        host.Prefs.Values["SV"] = With(Played(), "bonusCounter", "[-3]");
        host.Launch();
        host.Score.OKReturnBonusPanel();
        host.RunSeconds(3f);
        Assert.Equal("0.00", host.Score.howManyWorkers.text);
        Assert.Equal("14.40K", host.Score.scoreText.text);
    }

    /// <summary>
    /// The lone half becomes U+FFFD and the rest of the name stays, so the name panel does not
    /// open. The text still changed, so the original is kept.
    /// </summary>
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
