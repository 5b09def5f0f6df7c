/*
 * Checks the shipped language files as data. `Texts` loads one language into a key-to-text
 * dictionary, `ReadGlossary` parses the tab-separated glossary, and `Strays` compares both against
 * the English texts and returns readable complaints, so an empty list means a pass. `Strays` is
 * itself tested on a small made-up glossary. The French spacing test needs only `Texts`, and the
 * last test leaves the comparison to a Python script and its exit code.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using VlogClicker.Services;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>
/// The words of the language files: one word for each of the game's terms in a language (the glossary
/// kept beside them), French punctuation that stays on its line, and the English and Russian files
/// written by their source table.
/// </summary>
public class WordingTests
{
    private static readonly string Folder = Path.Combine(TestHost.AssetRoot, "Languages");
    /// <summary>
    /// Applied to the glossary patterns, so `zimmer` matches "Zimmer"; the invariant culture keeps
    /// case matching the same on every machine.
    /// </summary>
    private const RegexOptions Match = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;

    /// <summary>
    /// English is left out because it is the reference the others are compared with.
    /// </summary>
    public static TheoryData<string> Translations => new(LocalizationManager.Languages.Select(l => l.code).Where(c => c != "en_US"));

    /// <summary>
    /// A key that appears twice makes `ToDictionary` throw, so duplicates in a language file fail
    /// the tests that read it.
    /// </summary>
    private static Dictionary<string, string> Texts(string code)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, code + ".json")));
        return doc.RootElement.GetProperty("items").EnumerateArray()
            .ToDictionary(i => i.GetProperty("key").GetString()!, i => i.GetProperty("value").GetString()!);
    }

    /// <summary>
    /// `Words` also holds the English row of a term, whose pattern decides which texts use that
    /// term. The value in `Exceptions` is a reason for human readers; the checks look only at its
    /// key.
    /// </summary>
    private sealed record Glossary(
        Dictionary<(string term, string code), (string word, Regex pattern)> Words,
        Dictionary<(string term, string key, string code), string> Exceptions);

    /// <summary>
    /// A word row is term, code, word, pattern; an exception row is `except`, term, text key, code,
    /// reason. A missing column or a repeated row throws. An exception must name a term with an
    /// `en_US` row and a key of the English file, or the lookups in `Strays` throw.
    /// </summary>
    private static Glossary ReadGlossary(string text)
    {
        var words = new Dictionary<(string, string), (string, Regex)>();
        var exceptions = new Dictionary<(string, string, string), string>();
        // Rows are split at \n alone, so a \r before it would become part of the last column,
        // which in a word row is the pattern.
        foreach (var line in text.Split('\n').Where(l => l.Length > 0 && !l.StartsWith('#')))
        {
            var f = line.Split('\t');
            if (f[0] == "except") exceptions.Add((f[1], f[2], f[3]), f[4]);
            else words.Add((f[0], f[1]), (f[2], new Regex(f[3], Match)));
        }
        return new Glossary(words, exceptions);
    }

    /// <summary>Each key whose English uses a term, said without the language's word for it.</summary>
    private static List<string> Strays(Glossary g, string code, Dictionary<string, string> english, Dictionary<string, string> texts)
    {
        var strays = new List<string>();
        // The English rows drive the check: a term without one is not looked for in any text.
        foreach (var ((term, lang), (_, englishPattern)) in g.Words.Where(w => w.Key.code == "en_US"))
        {
            // A language without a row for the term gets one complaint, not one for each text.
            if (!g.Words.TryGetValue((term, code), out var own))
            {
                strays.Add($"no word for \"{term}\"");
                continue;
            }
            foreach (var (key, en) in english)
            {
                // The English test comes first, so `texts[key]` is read only for texts that use
                // the term; a translation lacking such a key throws.
                if (!englishPattern.IsMatch(en) || own.pattern.IsMatch(texts[key]) || g.Exceptions.ContainsKey((term, key, code))) continue;
                strays.Add($"{key} says \"{en}\" as \"{texts[key]}\", without \"{own.word}\"");
            }
        }
        // An exception that no longer excuses anything is left over from a change and hides the next one.
        foreach (var (term, key, lang) in g.Exceptions.Keys.Where(e => e.code == code))
            if (!g.Words[(term, "en_US")].pattern.IsMatch(english[key]) || g.Words[(term, code)].pattern.IsMatch(texts[key]))
                strays.Add($"the exception for {key} ({term}) excuses nothing");
        return strays;
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_text_using_a_term_uses_the_languages_word_for_it(string code)
    {
        var glossary = ReadGlossary(File.ReadAllText(Path.Combine(Folder, "glossary.tsv")));
        var strays = Strays(glossary, code, Texts("en_US"), Texts(code));
        // All strays are joined into the message, so one run shows everything to correct in that
        // language.
        Assert.True(strays.Count == 0, $"{code}:\n" + string.Join("\n", strays));
        // The glossary's own word is spelt the way its pattern asks.
        Assert.All(glossary.Words.Where(w => w.Key.code == code), w => Assert.Matches(w.Value.pattern, w.Value.word));
    }

    [Fact]
    public void The_glossary_check_finds_a_text_with_another_word_and_a_stale_exception()
    {
        // Text b says "Raum" and is a stray. Text c has an exception but already says "Zimmer", so
        // the exception is stale. Text d does not use the term and is ignored.
        var g = ReadGlossary("room\ten_US\troom\t\\brooms?\\b\nroom\tde_DE\tZimmer\tzimmer\nexcept\troom\tc\tde_DE\tsaid otherwise\n");
        var english = new Dictionary<string, string> { ["a"] = "Choose your room", ["b"] = "New room: {0}", ["c"] = "Back to your room?", ["d"] = "Coins" };
        var german = new Dictionary<string, string> { ["a"] = "Wähle dein Zimmer", ["b"] = "Neuer Raum: {0}", ["c"] = "Zurück ins Zimmer?", ["d"] = "Münzen" };
        // The order matters: strays come before stale exceptions.
        Assert.Equal(["b says \"New room: {0}\" as \"Neuer Raum: {0}\", without \"Zimmer\"", "the exception for c (room) excuses nothing"],
            Strays(g, "de_DE", english, german));
        // French has no row for the term, so the German texts passed here are never read, and the
        // `de_DE` exception is filtered out by its code.
        Assert.Equal(["no word for \"room\""], Strays(g, "fr_FR", english, german));
    }

    /// <summary>A plain space before : ? ! ; or % lets the line break leave the sign alone at the start of a line.</summary>
    [Fact]
    public void French_punctuation_is_held_to_its_word_by_a_no_break_space()
    {
        // Only an ordinary space or a tab counts as loose, before the sign or after «. A no-break
        // space passes, and so does a sign with no space at all.
        var loose = Texts("fr_FR").Where(t => Regex.IsMatch(t.Value, @"[ \t][:?!;»%]|«[ \t]"))
            .Select(t => $"{t.Key}: {t.Value}").ToList();
        Assert.True(loose.Count == 0, string.Join("\n", loose));
    }

    [Fact]
    public void The_source_table_writes_exactly_the_english_and_russian_files()
    {
        // Climbs from the test binaries until a folder holds the script; at the file system root
        // `GetDirectoryName` returns null and the search ends in an exception.
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "tools", "lang", "source_texts.py"))) root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("no tools/lang above the tests");
        using var run = Process.Start(new ProcessStartInfo("/usr/bin/python3", [Path.Combine(root, "tools", "lang", "source_texts.py"), "--check"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // The output is read before waiting, because a script blocked on a full output pipe would
        // never exit. It becomes the failure message.
        var said = run.StandardOutput.ReadToEnd() + run.StandardError.ReadToEnd();
        run.WaitForExit();
        Assert.True(run.ExitCode == 0, said);
    }
}
