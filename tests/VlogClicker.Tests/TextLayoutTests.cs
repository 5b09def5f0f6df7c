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
