using System.Numerics;
using VlogClicker.Desktop;
using VlogClicker.Platform;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>How the window breaks a label's text into lines, and that a new text costs the frame nothing.</summary>
[Collection(GameCollection.Name)]
public class TextLayoutTests
{
    private static readonly string Font = Path.Combine(TestHost.AssetRoot, "Fonts", "game.ttf");

    [Theory]
    // The text, the longest line its box holds, and how many glyphs each line shows.
    [InlineData("one two three", "one two", new[] { 6, 5 })]
    [InlineData("one   two three", "one two", new[] { 6, 5 })]
    [InlineData("one two three", "one tw", new[] { 3, 3, 5 })]
    [InlineData("one\ntwo", "one two three", new[] { 3, 3 })]
    [InlineData("one\n\ntwo", "one two three", new[] { 3, 0, 3 })]
    [InlineData("你好世界", "你好", new[] { 2, 2 })]
    [InlineData("unbreakable", "un", new[] { 11 })]
    public void Lines_break_at_spaces_and_between_Chinese_characters_and_each_fits_its_box(string text, string widest, int[] glyphs)
    {
        using var fonts = new FontAtlas(Font);
        using var sprites = new SpriteCache(Path.Combine(TestHost.AssetRoot, "Sprites"), new RecordingLog());
        var renderer = new RaylibRenderer(sprites, fonts);
        var label = new Text { text = text, fontSize = 40, wrap = true, bestFit = false };
        var box = new Vector2(TextLayout.Measure(widest, 40, fonts) + 0.5f, 1000);
        renderer.DrawText(label, new ScreenRect(new Vector2(540, 960), box, 0), 40, Rgba.White, Rgba.Clear, 0);

        var layout = renderer.List[0].Text!;
        Assert.Equal(glyphs, layout.Lines.ToArray().Select(l => l.Count));
        // A line starts at its left edge; one word alone may be wider than the box, nothing else is.
        foreach (var line in layout.Lines)
        {
            if (line.Count > 0) Assert.Equal(0, layout.PenX(line)[0]);
            if (glyphs.Length > 1 && text.Contains(' ')) Assert.True(line.Width <= box.X, $"a line {line.Width} wide in a box {box.X} wide");
        }
    }

    // What a Japanese or Chinese line may not begin with: closing brackets and punctuation, the small
    // kana, the prolonged sound and repetition marks; and what it may not end with: opening brackets.
    private const string NoLineStart = "、。，．！？：；）」』】〕〉》〗〙〟］｝’”…‥・ー～〜ゝゞヽヾ々ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿｧｨｩｪｫｬｭｮｯｰ";
    private const string NoLineEnd = "（「『【〔〈《〖〘〝［｛‘“([{";

    [Theory]
    [InlineData("ウィンドウ", 1, "ウィ|ン|ド|ウ")]
    [InlineData("ショップ", 2, "ショッ|プ")]
    [InlineData("メニュー", 2, "メ|ニュー")]
    [InlineData("「ゲーム」を選ぶ。", 1, "「ゲー|ム」|を|選|ぶ。")]
    [InlineData("你好，世界！", 1, "你|好，|世|界！")]
    [InlineData("（注）说明", 1, "（注）|说|明")]
    public void A_Japanese_or_Chinese_line_breaks_between_characters_but_never_before_a_small_kana_or_closing_mark(string text, int chars, string lines)
    {
        using var fonts = new FontAtlas(Font);
        var wrap = TextWrap.Current;
        // The box holds this many of the text's widest characters.
        var widest = text.Max(c => TextLayout.Measure(c.ToString(), 40, fonts));
        wrap.Wrap(text, widest * chars + 0.5f, 40, fonts);
        Assert.Equal(lines, string.Join("|", wrap.Texts(text)));
    }

    [Theory]
    [InlineData("ja_JP")]
    [InlineData("ch_CH")]
    public void No_line_of_any_Japanese_or_Chinese_text_begins_with_a_closing_mark_or_ends_with_an_opening_one(string code)
    {
        using var fonts = new FontAtlas(Font);
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(TestHost.AssetRoot, "Languages", code + ".json")));
        var wrap = TextWrap.Current;
        var em = TextLayout.Measure("国", 40, fonts);
        var faults = new List<string>();
        foreach (var item in doc.RootElement.GetProperty("items").EnumerateArray())
        {
            var text = item.GetProperty("value").GetString()!;
            // Every box from two characters wide to fourteen, so each text breaks at every place it can.
            for (var n = 2; n <= 14; n++)
            {
                wrap.Wrap(text, em * n + 0.5f, 40, fonts);
                var lines = wrap.Texts(text);
                for (var i = 0; i < lines.Count; i++)
                {
                    if (i > 0 && lines[i].Length > 0 && NoLineStart.Contains(lines[i][0])) faults.Add($"{n}: {string.Join("|", lines)}");
                    if (i < lines.Count - 1 && lines[i].Length > 0 && NoLineEnd.Contains(lines[i][^1])) faults.Add($"{n}: {string.Join("|", lines)}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(40)));
    }

    [Fact]
    public void The_speech_bubble_lays_out_each_new_line_in_the_buffers_it_keeps()
    {
        var host = new TestHost().LaunchPastFirstRun("Mira");
        using var fonts = new FontAtlas(Font);
        using var sprites = new SpriteCache(Path.Combine(TestHost.AssetRoot, "Sprites"), new RecordingLog());
        var renderer = new RaylibRenderer(sprites, fonts);
        renderer.Know(host.Scene);
        var bubble = host.Scene.Require("dialogText").GetRequired<Text>();
        var rect = new ScreenRect(new Vector2(700, 600), new Vector2(460, 200), 0);
        // The longest line there is, one with a name in it, a Russian one, a Chinese one.
        string[] said = ["Schreibt in die Kommentare, was ich als Nächstes filmen soll!", "Hi everyone, it's Mira!", "Включаю камеру, поехали!", "大家好，我是米拉！"];
        // Each character gets its place in the font the first time any text shows it.
        foreach (var s in said) fonts.Slot(char.ConvertToUtf32(s, 0));
        foreach (var s in said) TextLayout.Measure(s, 40, fonts);

        var laidOut = new List<int>(12);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 3; round++)
        {
            foreach (var s in said)
            {
                bubble.text = s;
                renderer.List.Clear();
                renderer.DrawText(bubble, rect, bubble.fontSize, Rgba.White, Rgba.Clear, 0);
                laidOut.Add(renderer.List[0].Text!.Lines.Length);
            }
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(laidOut, n => Assert.InRange(n, 1, 4));
        Assert.Equal(12, renderer.List[0].Text!.Generation);
    }
}
