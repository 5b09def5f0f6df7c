/*
 * Types, pastes and presses keys into the name field of a launched game, then reads the field's
 * text, its caret, the log and the name kept after confirming. The field takes input only once the
 * tour is finished, so each test ends the tour before it expects text to arrive. Input passes a
 * filter for characters the font can draw and a limit of 16 characters as a player counts them.
 * Score.theName is static, and the shared collection keeps tests that use it from running at the
 * same time.
 */
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The name field as a desktop player uses it: what it takes, what it refuses, and its caret.</summary>
[Collection(GameCollection.Name)]
public class NameFieldTests
{
    /// <summary>
    /// The tour has to end before the click, because the covered field ignores typing.
    /// </summary>
    private static TestHost FieldFocused()
    {
        var host = new TestHost().LaunchToTour();
        host.FinishTutorial();
        host.Click("inputName");
        return host;
    }

    /// <summary>
    /// Confirms the choice and returns the name the game holds afterwards, which may be compared
    /// with what the field showed before.
    /// </summary>
    private static string Confirmed(TestHost host)
    {
        host.Click("choicePersonazhOk");
        return Score.theName!;
    }

    /// <summary>
    /// An accent typed after its letter is joined to it, so fifteen letters, "e" and U+0301 are 17
    /// units but fit as 16 characters. Refused letters leave their neighbours alone: both spaces of
    /// the Hebrew and Arabic case remain. A tab depends on the way in: pasted it becomes a space,
    /// typed it disappears. Line breaks at the ends of a paste vanish, and those beside spaces add
    /// none.
    /// </summary>
    [Theory]
    [InlineData("typed", "Zoë", "Zoë")]
    [InlineData("typed", "Ярослава", "Ярослава")]
    [InlineData("typed", "İşığ Əli", "İşığ Əli")]
    [InlineData("typed", "김민준", "김민준")]
    [InlineData("typed", "さくらミク", "さくらミク")]
    [InlineData("typed", "Jose\u0301", "José")]
    [InlineData("typed", "A\u0000B\tC\u200ED", "ABCD")]
    [InlineData("typed", "Mia😀", "Mia")]
    [InlineData("typed", "Dan שלום سلام", "Dan  ")]
    [InlineData("typed", "Lone\uD83D", "Lone")]
    [InlineData("typed", "ABCDEFGHIJKLMNOPQRST", "ABCDEFGHIJKLMNOP")]
    [InlineData("typed", "ABCDEFGHIJKLMNOe\u0301", "ABCDEFGHIJKLMNOé")]
    [InlineData("pasted", "Ann\nMarie", "Ann Marie")]
    [InlineData("pasted", "\r\nAlex\r\n", "Alex")]
    [InlineData("pasted", "Ann\r\n\r\n  Marie", "Ann  Marie")]
    [InlineData("pasted", "Tab\there", "Tab here")]
    [InlineData("pasted", "Ann\vMarie\fLee", "Ann Marie Lee")]
    [InlineData("pasted", "Ann\u0085Marie", "Ann Marie")]
    [InlineData("pasted", "Ann\u2028Marie\u2029Lee", "Ann Marie Lee")]
    [InlineData("typed", "Ann\tMarie", "AnnMarie")]
    public void The_field_keeps_what_the_font_shows_and_nothing_that_is_not_a_letter_of_a_name(string how, string input, string stored)
    {
        var host = FieldFocused();
        if (how == "pasted") host.Paste(input);
        else host.Type(input);
        Assert.Equal(stored, host.Score.inputName.text);
        Assert.Equal(stored, Confirmed(host));
        // Half of a surrogate pair turns into U+FFFD when text is encoded as UTF-8, so this
        // catches a broken emoji that got as far as the record.
        Assert.DoesNotContain('\uFFFD', host.Prefs.Values["SV"]);
    }

    /// <summary>A font that draws every character, so characters beyond the basic plane reach the field.</summary>
    private sealed class EveryGlyph : IGlyphCoverage
    {
        /// <summary>
        /// With no character refused for want of a glyph, whatever these cases lose is lost to the
        /// length limit.
        /// </summary>
        public bool CanDraw(System.Text.Rune character) => true;
    }

    // An emoji or a letter outside the basic plane is two UTF-16 units and one character as the player counts.
    [Theory]
    [InlineData("typed", "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀", "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀")]
    [InlineData("pasted", "𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜", "𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜𝒜")]
    [InlineData("typed", "Mia😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀", "Mia😀😀😀😀😀😀😀😀😀😀😀😀😀")]
    [InlineData("typed", "ABCDEFGHIJKLMNO😀Z", "ABCDEFGHIJKLMNO😀")]
    [InlineData("typed", "q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301", "q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301q\u0301")]
    public void The_limit_counts_characters_as_the_player_sees_them_also_beyond_the_basic_plane(string how, string input, string stored)
    {
        // The glyph service must be replaced before the launch, so FieldFocused cannot be used
        // here.
        var host = new TestHost { WithServices = s => s with { Glyphs = new EveryGlyph() } }.LaunchToTour();
        host.FinishTutorial();
        host.Click("inputName");
        if (how == "pasted") host.Paste(input);
        else host.Type(input);
        // Sixteen emoji are 32 UTF-16 units and still fit. "q" with an accent has no
        // single-character form, so it stays two units but counts as one.
        Assert.Equal(stored, host.Score.inputName.text);
        Assert.Contains("INFO Поле ввода: не больше 16 символов, лишнее не принято", host.Log.Lines);
        Assert.Equal(stored, Confirmed(host));
    }

    [Fact]
    public void A_refused_character_is_logged_and_the_rest_is_kept()
    {
        var host = FieldFocused();
        host.Type("Ada");
        host.Type("😀");
        Assert.Equal("Ada", host.Score.inputName.text);
        // The emoji is reported once by its full code point, not as two surrogates.
        Assert.Contains("INFO Поле ввода не принимает символы, которых нет в шрифте: U+1F600", host.Log.Lines);
        host.Paste(new string('x', 20));
        // Three letters are already there, so 13 of the 20 pasted ones fit and the rest are
        // dropped; the paste is not refused as a whole.
        Assert.Equal("Adaxxxxxxxxxxxxx", host.Score.inputName.text);
        Assert.Contains("INFO Поле ввода: не больше 16 символов, лишнее не принято", host.Log.Lines);
    }

    [Fact]
    public void The_caret_moves_by_characters_and_typing_Delete_and_Backspace_work_at_it()
    {
        var host = FieldFocused();
        var field = host.Score.inputName;
        host.Type("Alx");
        // The caret goes from 3 to 2, so "e" lands between "l" and "x".
        host.Press(Keys.Left);
        host.Type("e");
        Assert.Equal("Alex", field.text);
        host.Press(Keys.Home);
        host.Press(Keys.Delete);
        Assert.Equal("lex", field.text);
        host.Press(Keys.End);
        // Empty text with a backspace count stands for the Backspace key alone; at the end of
        // "lex" it removes the "x".
        host.Type("", backspaces: 1);
        Assert.Equal("le", field.text);
        // Right at the end of the text has nowhere to go, and the caret stays at 2.
        host.Press(Keys.Right);
        Assert.Equal(2, field.caretPosition);
        // A letter with its accent is one step of the caret and one Backspace.
        host.Type("e\u0301");
        host.Press(Keys.Left);
        Assert.Equal(2, field.caretPosition);
        host.Press(Keys.Right);
        host.Type("", backspaces: 1);
        Assert.Equal("le", field.text);
        host.Press(Keys.Home);
        host.Paste("Ol");
        Assert.Equal("Olle", field.text);
        // Pasting at the start leaves the caret behind the two pasted letters, not at the end of
        // the text.
        Assert.Equal(2, field.caretPosition);
    }

    [Fact]
    public void The_name_takes_typing_as_soon_as_the_tour_uncovers_it_and_not_while_a_message_covers_it()
    {
        var host = new TestHost().LaunchToTour();
        // A letter typed during the tour is dropped, not kept for later: the field later holds
        // "Ivo" and not "xIvo". No click is needed after the tour.
        host.Type("x");
        Assert.Equal("", host.Score.inputName.text);
        host.FinishTutorial();
        host.Type("Ivo");
        Assert.Equal("Ivo", host.Score.inputName.text);
        // Emptying the field makes Enter bring up the message that a name is required, which then
        // covers the field.
        host.Score.inputName.text = "";
        host.Enter();
        Assert.True(host.Active("cantWithoutNamePanel"));
        host.Type("y");
        Assert.Equal("", host.Score.inputName.text);
        host.Click("cantWithoutNameOk");
        host.RunSeconds(0.3f);
        host.Type("Ivo");
        Assert.Equal("Ivo", host.Score.inputName.text);
    }

    [Fact]
    public void The_caret_is_drawn_where_typing_goes_and_only_while_the_field_is_focused()
    {
        var host = FieldFocused();
        var label = host.Scene.Require("inputNameText").GetRequired<Text>();
        // A frame is run before each reading so that the label can take up the field's current
        // caret.
        host.RunFrames(1);
        Assert.Equal(0, label.caretIndex);
        host.Type("Mira");
        host.Press(Keys.Left);
        host.RunFrames(1);
        Assert.Equal(3, label.caretIndex);
        host.Click("persMale");
        host.RunFrames(1);
        // An index of -1 means no caret is drawn, while 0 is a caret before the first letter.
        // Clicking another control took the focus away.
        Assert.Equal(-1, label.caretIndex);
    }
}
