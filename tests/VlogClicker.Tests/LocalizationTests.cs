/*
 * Checks the language files on disk and the code that chooses, loads, stores and switches a
 * language. Items and Holes read the JSON files directly to compare each language with Russian.
 * The other tests mostly start a TestHost and look at its label texts, check marks, stored
 * preferences, analytics events and error log. The launch itself picks and loads a language, so a
 * stored code, a system language or a broken file meant for that launch has to be set on the host
 * before Launch is called.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using VlogClicker.Platform;
using VlogClicker.Services;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

[Collection(GameCollection.Name)]
public partial class LocalizationTests
{
    private static readonly string Folder = Path.Combine(TestHost.AssetRoot, "Languages");
    /// <summary>
    /// Built from the manager's own list, so a language added there gets its file checked without a
    /// change here. MemberData needs it public and static.
    /// </summary>
    public static readonly TheoryData<string> Codes = new(LocalizationManager.Languages.Select(l => l.code));

    /// <summary>
    /// Matches a slot with its braces, such as {0} or {12}; braces around anything but digits do
    /// not match.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex NumberedSlot();

    /// <summary>
    /// Returns a list and not a dictionary, so that a key written twice in the file is still there
    /// twice for the duplicate check.
    /// </summary>
    private static List<(string key, string value)> Items(string code)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, code + ".json")));
        // ToList has to run before the method returns: the document is disposed then, and its
        // elements can no longer be read.
        return doc.RootElement.GetProperty("items").EnumerateArray()
            .Select(i => (i.GetProperty("key").GetString()!, i.GetProperty("value").GetString()!)).ToList();
    }

    /// <summary>
    /// Sorted, so a translation may reorder its slots but not drop or repeat one: "{1} of {0}"
    /// gives "{0},{1}", while "{0} {0}" gives "{0},{0}".
    /// </summary>
    private static string Holes(string s) => string.Join(",", NumberedSlot().Matches(s).Select(m => m.Value).Order());

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_language_file_has_each_key_once_with_the_numbered_slots_of_russian(string code)
    {
        var items = Items(code);
        // Comes before the ToDictionary calls because those throw on a repeated key; here a
        // failure lists every repeated key at once.
        Assert.Empty(items.GroupBy(i => i.key).Where(g => g.Count() > 1).Select(g => g.Key));
        var reference = Items("ru_RU").ToDictionary(i => i.key, i => i.value);
        var here = items.ToDictionary(i => i.key, i => i.value);
        // Both directions together make the two key sets equal, which the here[r.Key] lookups
        // below rely on.
        Assert.Empty(reference.Keys.Except(here.Keys));
        Assert.Empty(here.Keys.Except(reference.Keys));
        Assert.Empty(reference.Where(r => Holes(r.Value) != Holes(here[r.Key])).Select(r => r.Key));
        // A text that a number follows ends with a space in every language.
        Assert.Empty(reference.Where(r => r.Value.EndsWith(' ') != here[r.Key].EndsWith(' ')).Select(r => r.Key));
        // A single space is the one blank value allowed; an empty string or two spaces fail.
        Assert.All(here, kv => Assert.False(string.IsNullOrWhiteSpace(kv.Value) && kv.Value != " ", $"{code}: {kv.Key} is empty"));
    }

    /// <summary>
    /// Each row gives the device's language, the code stored for it, the name sent to analytics and
    /// the one check mark field that must be on. Belarusian ends in Russian, and Swedish and
    /// Azerbaijani in English, although az_AZ can be chosen by hand in the panel.
    /// </summary>
    [Theory]
    [InlineData("Belarusian", "ru_RU", "Russian", "galochkaRus")]
    [InlineData("Russian", "ru_RU", "Russian", "galochkaRus")]
    [InlineData("Swedish", "en_US", "English", "galochkaEng")]
    [InlineData("Polish", "pl_PL", "Poland", "galochkaPL")]
    [InlineData("Portuguese", "pt_PT", "Portugues", "galochkaPT")]
    [InlineData("Chinese", "ch_CH", "Chinese", "galochkaCH")]
    [InlineData("Azerbaijani", "en_US", "English", "galochkaEng")]
    public void A_first_start_follows_the_system_language(string system, string code, string reported, string mark)
    {
        var host = new TestHost();
        host.Device.SystemLanguage = system;
        host.Launch();
        var manager = host.Score.localization;
        Assert.Equal(code, host.Prefs.Values["Language"]);
        Assert.Equal(code, manager.currentLanguage);
        // The marks are found by field name, so the expected count guards the next check: with
        // fewer fields found, it would pass while looking at too few of them.
        var marks = typeof(LocalizationManager).GetFields().Where(f => f.Name.StartsWith("galochka", StringComparison.Ordinal)).ToList();
        Assert.Equal(15, marks.Count);
        // Tests on and off in one go: for Polish, galochkaPL must be active and each other mark
        // inactive.
        Assert.All(marks, f => Assert.Equal(f.Name == mark, ((SceneObject)f.GetValue(manager)!).activeSelf));
        // Index 0 means the language has to be the first event each analytics service gets.
        Assert.Equal(("Language In Game", "Language", (object)reported), (host.Analytics.Engine[0].name, host.Analytics.Engine[0].values[0].Key, host.Analytics.Engine[0].values[0].Value));
        Assert.Equal(("language", "language", (object)reported), (host.Analytics.Sdk[0].name, host.Analytics.Sdk[0].parameters[0].name, host.Analytics.Sdk[0].parameters[0].value));
    }

    [Fact]
    public void A_later_start_keeps_the_stored_language_and_reports_nothing_about_it()
    {
        var host = new TestHost();
        // A stored code is what makes this a later start: the launch must use it without choosing
        // or reporting a language.
        host.Prefs.Values["Language"] = "de_DE";
        host.Launch();
        Assert.Equal("de_DE", host.Score.localization.currentLanguage);
        Assert.DoesNotContain(host.Analytics.Sdk, e => e.name == "language");
    }

    [Fact]
    public void Switching_refreshes_every_label_and_moves_the_check_mark_but_leaves_code_filled_labels()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.RunSeconds(0.3f);
        var caption = host.Scene.Require("shopButtonCaption").GetRequired<Text>();
        Assert.Equal("Shop", caption.text);
        // The text is set by hand and the label then tied to a key. The switch to Russian below
        // must not replace it with that key's translation.
        host.Score.returnBonusText.text = "set by the game";
        State.Score.BindKey(host.Score.returnBonusText, "poka_tebya_ne_bylo");

        host.Score.showMenuPanel();
        host.Score.showLanguagePanel();
        Assert.Equal(("menu_btn", "btn", (object)"Language"), (host.Analytics.Sdk[^1].name, host.Analytics.Sdk[^1].parameters[0].name, host.Analytics.Sdk[^1].parameters[0].value));
        host.RunSeconds(0.4f);
        host.Click("ru_RU");
        Assert.Equal("Магазин", caption.text);
        Assert.Equal("ru_RU", host.Prefs.Values["Language"]);
        Assert.True(host.Score.localization.galochkaRus!.activeSelf);
        Assert.False(host.Score.localization.galochkaEng!.activeSelf);
        Assert.Equal("set by the game", host.Score.returnBonusText.text);
        Assert.True(host.Active("languagePanel"));

        // The current language's own button reads its file again.
        var reads = host.Assets.Read.Count(p => p == "Languages/ru_RU.json");
        // Counted before the click, since earlier loads have already read this file; only the
        // difference of one shows that the click loaded it again.
        host.Click("ru_RU");
        Assert.Equal(reads + 1, host.Assets.Read.Count(p => p == "Languages/ru_RU.json"));

        host.Click("az_AZ");
        Assert.True(host.Score.localization.galochkaAZ!.activeSelf);
        // Together with the line above, this shows that the mark moved: exactly one is on, and it
        // is the Azerbaijani one.
        Assert.Single(typeof(LocalizationManager).GetFields(), f => f.Name.StartsWith("galochka", StringComparison.Ordinal) && ((SceneObject)f.GetValue(host.Score.localization)!).activeSelf);
    }

    /// <summary>A switch reaches every bound label that has woken (the others show it as they wake), a copy made in play too.</summary>
    [Fact]
    public void A_language_switch_rewrites_every_label_bound_to_a_key_copies_included()
    {
        var host = new TestHost().LaunchPastFirstRun();
        var template = host.Scene.Require("shopButtonCaption");
        var copy = host.Scene.Instantiate(template, template.Parent);
        // The copy needs a frame to wake; until then the Awoken filter below would leave it out.
        host.RunFrames(1);
        var labels = host.Scene.Behaviours.OfType<LocalizedText>()
            .Where(l => l.Awoken && l.text != null && l.key.Length > 0 && !host.Score.localization.CodeFilledKeys.Contains(l.key)).ToList();
        // Without this check the test could pass with the copy missing from the list.
        Assert.Contains(labels, l => l.gameObject == copy);

        // Loads the table directly, not through the CurrentLanguage setter, so the load itself has
        // to refresh the labels.
        host.Score.localization.LoadLocalizedText("ru_RU");
        Assert.All(labels, l => Assert.Equal(host.Score.localization.GetLocalizedValue(l.key), l.text!.text));
        // The check above only compares labels with the table; a fixed Russian word proves that
        // the table changed too.
        Assert.Equal("Магазин", copy.GetRequired<Text>().text);
    }

    [Fact]
    public void The_language_panel_opened_from_the_settings_reports_the_settings_button()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Score.showMenuPanel();
        // With the settings panel opened on top of the menu, the same showLanguagePanel call
        // reports settings_btn and no longer menu_btn.
        host.Score.showSettingsPanel();
        host.Score.showLanguagePanel();
        Assert.Equal(("settings_btn", (object)"Language"), (host.Analytics.Sdk[^1].name, host.Analytics.Sdk[^1].parameters[0].value));
        Assert.Equal(("Nastrojki Buttons", (object)"Language"), (host.Analytics.Engine[^1].name, host.Analytics.Engine[^1].values[0].Value));
    }

    /// <summary>
    /// The rows are JSON cut short, valid JSON with the same key twice, and null for a missing
    /// file. Each must be refused as a whole, with no part of it reaching the table.
    /// </summary>
    [Theory]
    [InlineData("{\"items\": [")]
    [InlineData("{\"items\": [{\"key\": \"shop\", \"value\": \"A\"}, {\"key\": \"shop\", \"value\": \"B\"}]}")]
    [InlineData(null)]
    public void A_broken_or_missing_file_keeps_the_table_in_use(string? content)
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.RunSeconds(0.2f);
        // Set after the launch, so English is already loaded and there is a table to keep.
        host.Assets.Overrides["Languages/de_DE.json"] = content;
        var caption = host.Scene.Require("shopButtonCaption").GetRequired<Text>();
        host.Score.localization.CurrentLanguage = "de_DE";
        Assert.Equal("Shop", caption.text);
        Assert.Equal("Shop", host.Score.localization.GetLocalizedValue("shop"));
        Assert.True(host.Score.localization.galochkaEng!.activeSelf);
        Assert.Contains(host.Log.Errors, l => l.Contains("de_DE", StringComparison.Ordinal));
        // The setter stored the new code before it tried to load it.
        Assert.Equal("de_DE", host.Prefs.Values["Language"]);
    }

    /// <summary>
    /// Two codes try to climb out of the folder. The third has the right shape and so fits the path
    /// pattern below, but must end in English as well.
    /// </summary>
    [Theory]
    [InlineData("../../secrets")]
    [InlineData("en_US/../../x")]
    [InlineData("sv_SE")]
    public void A_stored_code_that_cannot_be_used_reads_no_file_outside_languages_and_falls_back_to_english(string stored)
    {
        var host = new TestHost();
        host.Prefs.Values["Language"] = stored;
        host.Prefs.Values["SV"] = new State.Save { firstOpen = false, theName = "Ann", date = [2026, 12, 23, 10, 0, 0] }.ToJson();
        host.Launch();
        // Covers each asset path the host read during the launch, not just the last, so a single
        // read outside the pattern fails the test.
        Assert.All(host.Assets.Read, p => Assert.Matches("^Languages/[a-z]{2}_[A-Z]{2}\\.json$", p));
        Assert.Equal("Shop", host.Score.localization.GetLocalizedValue("shop"));
        Assert.Contains(host.Log.Errors, l => l.StartsWith("ERROR Language not loaded", StringComparison.Ordinal));
        // English is only shown: the player's stored choice stays for a start that can read it.
        Assert.Equal(stored, host.Prefs.Values["Language"]);
    }

    [Fact]
    public void A_first_start_whose_language_file_cannot_be_used_shows_english()
    {
        var host = new TestHost();
        host.Device.SystemLanguage = "German";
        host.Assets.Overrides["Languages/de_DE.json"] = "{ broken";
        host.Launch();
        Assert.Equal("Shop", host.Scene.Require("shopButtonCaption").GetRequired<Text>().text);
        // Only the display falls back: the code chosen from the system language is still stored,
        // and its name is still reported.
        Assert.Equal("de_DE", host.Prefs.Values["Language"]);
        Assert.Equal("Germany", host.Analytics.Sdk[0].parameters[0].value);
    }

    [Fact]
    public void A_missing_key_fails_with_its_message_and_a_label_with_it_keeps_its_text_while_others_refresh()
    {
        var host = new TestHost().LaunchPastFirstRun();
        var e = Assert.Throws<MissingLocalizationKeyException>(() => host.Score.localization.GetLocalizedValue("no_such_key"));
        Assert.Equal("Localized text with key \"no_such_key\" not found", e.Message);

        var broken = host.Scene.Create("brokenLabel");
        var t = broken.AddComponent(new Text { text = "before" });
        // The component has the key that was just shown to throw. Waking it and refreshing it must
        // log the error and leave "before" in place, without stopping the refresh of the shop
        // caption.
        broken.AddComponent(new LocalizedText { key = "no_such_key" });
        host.RunFrames(1);
        host.Score.localization.CurrentLanguage = "ru_RU";
        Assert.Equal("before", t.text);
        Assert.Equal("Магазин", host.Scene.Require("shopButtonCaption").GetRequired<Text>().text);
        Assert.Contains(host.Log.Errors, l => l.Contains("Localized text with key \"no_such_key\" not found", StringComparison.Ordinal));
    }

    /// <summary>
    /// A null result counts as en_US here, so the last two rows hold whether the lookup returns
    /// nothing or the English entry.
    /// </summary>
    [Theory]
    [InlineData("German", "de_DE")]
    [InlineData("Spanish", "es_ES")]
    [InlineData("Japanese", "en_US")]
    [InlineData("Turkish", "en_US")]
    public void A_mini_game_table_knows_only_the_first_eight_languages_at_a_first_start(string system, string code) =>
        Assert.Equal(code, LocalizationManagerMiniGames.ForSystemLanguage(system)?.code ?? "en_US");
}
