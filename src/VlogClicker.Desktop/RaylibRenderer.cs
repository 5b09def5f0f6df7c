using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using VlogClicker.Platform;
using Color = Raylib_cs.Color;

namespace VlogClicker.Desktop;

/// <summary>Draws the scene's sprites, rounded rectangles and texts with raylib.</summary>
public sealed class RaylibRenderer(SpriteCache sprites, FontAtlas fonts) : IRenderer
{
    private const float Spacing = 0f;
    private readonly ConditionalWeakTable<Text, TextLayout> layouts = [];

    private static Color C(Rgba c) => new(c.R, c.G, c.B, c.A);

    public Vector2 SpriteSize(string sprite) => sprites.Size(sprite);

    private readonly Stack<Rectangle> clips = new();

    /// <summary>Lists and pages draw only inside their viewport; a clip inside a clip keeps to both.</summary>
    public void PushClip(ScreenRect r)
    {
        var rect = new Rectangle(r.Center.X - r.Size.X / 2, r.Center.Y - r.Size.Y / 2, r.Size.X, r.Size.Y);
        if (clips.TryPeek(out var outer)) rect = Raylib.GetCollisionRec(rect, outer);
        clips.Push(rect);
        Scissor(rect);
    }

    public void PopClip()
    {
        clips.Pop();
        if (clips.TryPeek(out var outer)) Scissor(outer);
        else Raylib.EndScissorMode();
    }

    private static void Scissor(Rectangle r) => Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    public void DrawSprite(string sprite, ScreenRect r, Rgba tint)
    {
        if (sprites.Get(sprite) is not { } tex || tint.A == 0) return;
        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        var dst = new Rectangle(r.Center.X, r.Center.Y, r.Size.X, r.Size.Y);
        Raylib.DrawTexturePro(tex, src, dst, r.Size / 2, r.RotationDeg, C(tint));
    }

    public void DrawRoundedRect(ScreenRect r, float radius, Rgba fill, Rgba outline, float outlineWidth)
    {
        var rect = new Rectangle(r.Center.X - r.Size.X / 2, r.Center.Y - r.Size.Y / 2, r.Size.X, r.Size.Y);
        var shortSide = MathF.Max(1, MathF.Min(rect.Width, rect.Height));
        var roundness = Math.Clamp(radius * 2 / shortSide, 0, 1);
        if (fill.A > 0)
        {
            if (roundness <= 0) Raylib.DrawRectangleRec(rect, C(fill));
            else Raylib.DrawRectangleRounded(rect, roundness, 24, C(fill));
        }
        if (outline.A > 0 && outlineWidth > 0)
        {
            // Drawn inside the edge so neighbouring cards never overlap.
            var inner = new Rectangle(rect.X + outlineWidth / 2, rect.Y + outlineWidth / 2, rect.Width - outlineWidth, rect.Height - outlineWidth);
            var innerShort = MathF.Max(1, MathF.Min(inner.Width, inner.Height));
            Raylib.DrawRectangleRoundedLinesEx(inner, Math.Clamp((radius - outlineWidth / 2) * 2 / innerShort, 0, 1), 24, outlineWidth, C(outline));
        }
    }

    public void DrawText(Text label, ScreenRect r, float fontSize, Rgba color, Rgba outline, float outlineWidth)
    {
        var layout = Layout(label, r.Size, fontSize);
        var font = fonts.Font;
        var rad = r.RotationDeg * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(rad);
        var lineHeight = layout.Size * 1.18f;
        var blockHeight = lineHeight * layout.Lines.Length;
        var vAlign = (int)label.alignment / 3;
        var hAlign = (int)label.alignment % 3;
        var top = vAlign switch { 0 => -r.Size.Y / 2, 2 => r.Size.Y / 2 - blockHeight, _ => -blockHeight / 2 };
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var (line, width) = layout.Lines[i];
            var left = hAlign switch { 0 => -r.Size.X / 2, 2 => r.Size.X / 2 - width, _ => -width / 2 };
            var local = new Vector2(left, top + i * lineHeight + (lineHeight - layout.Size) / 2);
            var pos = r.Center + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
            if (outline.A > 0 && outlineWidth > 0)
            {
                for (var k = 0; k < 8; k++)
                {
                    var (s, c) = MathF.SinCos(k * MathF.PI / 4);
                    Raylib.DrawTextPro(font, line, pos + new Vector2(c, s) * outlineWidth, Vector2.Zero, r.RotationDeg, layout.Size, Spacing, C(outline));
                }
            }
            Raylib.DrawTextPro(font, line, pos, Vector2.Zero, r.RotationDeg, layout.Size, Spacing, C(color));
            if (i == 0 && label.caretIndex >= 0) DrawCaret(label, layout, r, pos, color);
        }
    }

    private sealed class TextLayout
    {
        public int Version = -1;
        public int FontGeneration = -1;
        public Vector2 Box;
        public float Requested;
        public float Size;
        public (string text, float width)[] Lines = [];
    }

    /// <summary>Lines and size of a label, worked out again only when its text, box or size changed.</summary>
    private TextLayout Layout(Text label, Vector2 box, float size)
    {
        var l = layouts.GetOrCreateValue(label);
        if (l.Version == label.Version && l.Box == box && l.Requested == size && l.FontGeneration == fonts.Generation) return l;
        if (l.Version != label.Version) fonts.Require(label.text);
        l.Version = label.Version;
        l.FontGeneration = fonts.Generation;
        l.Box = box;
        l.Requested = size;
        var s = size;
        var floor = MathF.Max(12, label.fontSize > 0 ? label.minFontSize * size / label.fontSize : 0);
        while (true)
        {
            var lines = Wrap(label.text, label.wrap ? box.X : float.MaxValue, s);
            var fits = lines.Length * s * 1.18f <= box.Y + 1 && lines.Max(x => x.width) <= box.X + 1;
            if (fits || !label.bestFit || s <= floor)
            {
                l.Size = s;
                l.Lines = fits || !label.ellipsis ? lines : Cut(lines, box, s);
                return l;
            }
            s = MathF.Max(floor, s * 0.92f);
        }
    }

    /// <summary>The lines that fit the box, each cut with "…" where it is too wide or where lines were left out.</summary>
    private (string text, float width)[] Cut((string text, float width)[] lines, Vector2 box, float size)
    {
        var font = fonts.Font;
        float Measure(string t) => Raylib.MeasureTextEx(font, t, size, Spacing).X;
        var rows = Math.Clamp((int)((box.Y + 1) / (size * 1.18f)), 1, lines.Length);
        var kept = lines[..rows];
        for (var i = 0; i < rows; i++)
        {
            var more = i == rows - 1 && rows < lines.Length;
            if (!more && kept[i].width <= box.X + 1) continue;
            var cut = TextFit.Ellipsize(kept[i].text, box.X, Measure, more);
            kept[i] = (cut, Measure(cut));
        }
        return kept;
    }

    /// <summary>The text cursor of a one-line field, before the character at the label's caret index.</summary>
    private void DrawCaret(Text label, TextLayout layout, ScreenRect r, Vector2 lineStart, Rgba color)
    {
        var line = layout.Lines[0].text;
        var shown = line.EndsWith(TextFit.Ellipsis, StringComparison.Ordinal) && !label.text.StartsWith(line, StringComparison.Ordinal) ? line.Length - 1 : line.Length;
        var upTo = Math.Min(Math.Min(label.caretIndex, shown), label.text.Length);
        var x = upTo == 0 ? 0 : Raylib.MeasureTextEx(fonts.Font, label.text[..upTo], layout.Size, Spacing).X;
        var (sin, cos) = MathF.SinCos(r.RotationDeg * MathF.PI / 180f);
        var at = lineStart + new Vector2(x * cos, x * sin);
        var w = MathF.Max(2, layout.Size * 0.07f);
        Raylib.DrawRectanglePro(new Rectangle(at.X, at.Y, w, layout.Size * 0.9f), new Vector2(w / 2, -layout.Size * 0.06f), r.RotationDeg, C(color));
    }

    private (string text, float width)[] Wrap(string text, float maxWidth, float size)
    {
        var font = fonts.Font;
        float Measure(string t) => Raylib.MeasureTextEx(font, t, size, Spacing).X;
        var result = new List<(string text, float width)>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var (token, spaceBefore) in Tokens(paragraph))
            {
                var candidate = line.Length == 0 ? token : line + (spaceBefore ? " " : "") + token;
                if (line.Length > 0 && Measure(candidate) > maxWidth)
                {
                    result.Add((line, Measure(line)));
                    line = token;
                }
                else line = candidate;
            }
            result.Add((line, Measure(line)));
        }
        return result.ToArray();
    }

    /// <summary>
    /// Where a line may break: at spaces, and between two Chinese or Japanese characters (those
    /// scripts write no spaces), never before closing punctuation nor after opening brackets.
    /// </summary>
    private static IEnumerable<(string token, bool spaceBefore)> Tokens(string paragraph)
    {
        var current = new System.Text.StringBuilder();
        var space = false;
        var afterOpening = false;
        foreach (var ch in paragraph)
        {
            if (ch == ' ')
            {
                if (current.Length > 0) yield return (Flush(current), space);
                space = true;
                continue;
            }
            if (IsBreakable(ch) && !IsClosing(ch) && !afterOpening && current.Length > 0)
            {
                yield return (Flush(current), space);
                space = false;
            }
            current.Append(ch);
            afterOpening = IsOpening(ch);
        }
        if (current.Length > 0) yield return (Flush(current), space);
    }

    private static string Flush(System.Text.StringBuilder sb)
    {
        var s = sb.ToString();
        sb.Clear();
        return s;
    }

    // Chinese and Japanese break between characters; Korean, like Latin, breaks at its spaces.
    private static bool IsBreakable(char c) => c >= 0x2E80 && c < 0xA000 || c >= 0xFF00 && c < 0xFFF0;

    private static bool IsClosing(char c) => "、。，．！？）」』】〉》：；ー～…!?),.:;".Contains(c);

    private static bool IsOpening(char c) => "（「『【〈《".Contains(c);
}
