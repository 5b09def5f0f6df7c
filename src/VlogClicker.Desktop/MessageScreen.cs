/*
 * Runs a small blocking screen with its own draw loop, drawing a message, a detail and a close
 * button on a card until the player dismisses it, the window is closed or a given number of frames
 * has passed. The wording is looked up first, because the font is then loaded with the characters
 * that wording uses. Wrapping is done afresh each frame, and the height the message took decides
 * where the detail starts. A window that is already open is borrowed and left open; otherwise one
 * is opened and closed here.
 */
using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using VlogClicker.Platform.Desktop;
using VlogClicker.Services;
using Color = Raylib_cs.Color;

namespace VlogClicker.Desktop;

/// <summary>
/// A card in the game's window that says why the game cannot start (already running with this data
/// folder, a folder it cannot write), in the player's language, until it is closed.
/// </summary>
public static class MessageScreen
{
    private static readonly Color Cream = new(255, 244, 222, 255), Paper = new(255, 251, 242, 255), Navy = new(43, 45, 66, 255);
    private static readonly Color Sky = new(76, 132, 255, 255), Green = new(6, 214, 160, 255), Night = new(24, 26, 44, 255);

    /// <summary>Shows the text of <paramref name="key"/> and the detail under it; with no display it says nothing more than the log did.</summary>
    public static void Show(string key, string detail, string? langCode, int? frames, string? screenshot)
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var texts = Texts(assets, langCode);
        // A key found in no language file is shown as it stands, so the card still says something
        // when the texts cannot be read.
        var message = texts.GetValueOrDefault(key, key);
        var button = texts.GetValueOrDefault("close", "Close");
        var own = !Raylib.IsWindowReady();
        if (own)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            Raylib.InitWindow(540, 960, "VlogClicker");
            // Must come before the font and icon are loaded, as textures need the window's
            // graphics context.
            if (!Raylib.IsWindowReady()) return;
            // Escape is raylib's default exit key; switched off, it reaches the loop's own check
            // instead.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(30);
        }
        var all = message + detail + button;
        // The font gets glyphs for the listed codepoints only. Runes count a surrogate pair as one
        // codepoint, and the range adds printable ASCII, 0x20 to 0x7E.
        var codepoints = all.EnumerateRunes().Select(r => r.Value).Concat(Enumerable.Range(0x20, 0x5F)).Distinct().ToArray();
        var font = Raylib.LoadFontEx(Path.Combine(assets, "Fonts", "game.ttf"), 64, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var icon = Raylib.LoadTexture(Path.Combine(assets, "Sprites", "iconSaveWarning.png"));
        Raylib.SetTextureFilter(icon, TextureFilter.Bilinear);

        // A null frame count means no limit; a count of 0 draws nothing.
        for (var frame = 0; !Raylib.WindowShouldClose() && (frames is not { } n || frame < n); frame++)
        {
            // Read every frame because the window can be resized; all sizes below are fractions of
            // these two.
            float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            var card = new Rectangle(w * 0.06f, h * 0.2f, w * 0.88f, h * 0.6f);
            // In a 540x960 window the card ends at y 768 and the button spans 662.4 to 734.4.
            var pill = new Rectangle(card.X + card.Width * 0.2f, card.Y + card.Height - h * 0.11f, card.Width * 0.6f, h * 0.075f);
            // The pointer test applies to the mouse release alone; the two keys close the card
            // wherever the pointer is.
            if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Escape)
                || Raylib.IsMouseButtonReleased(MouseButton.Left) && Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), pill)) break;

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Night);
            Raylib.DrawRectangleRec(new Rectangle(0, 0, w, h), Cream);
            Raylib.DrawRectangleRounded(card, 0.08f, 24, Paper);
            Raylib.DrawRectangleRoundedLinesEx(card, 0.08f, 24, 4, Navy);
            var iconSize = h * 0.12f;
            Raylib.DrawTexturePro(icon, new Rectangle(0, 0, icon.Width, icon.Height),
                new Rectangle(w / 2 - iconSize / 2, card.Y + h * 0.03f, iconSize, iconSize), Vector2.Zero, 0, Color.White);
            var y = card.Y + h * 0.03f + iconSize + h * 0.03f;
            y = Paragraph(font, message, card.X + card.Width * 0.07f, y, card.Width * 0.86f, h * 0.03f, Navy);
            Paragraph(font, detail, card.X + card.Width * 0.07f, y + h * 0.02f, card.Width * 0.86f, h * 0.022f, Sky);
            Raylib.DrawRectangleRounded(pill, 1f, 24, Green);
            Raylib.DrawRectangleRoundedLinesEx(pill, 1f, 24, 3, Navy);
            var size = pill.Height * 0.45f;
            var bw = Raylib.MeasureTextEx(font, button, size, 0).X;
            Raylib.DrawTextEx(font, button, new Vector2(pill.X + (pill.Width - bw) / 2, pill.Y + (pill.Height - size) / 2), size, 0, Color.White);
            Raylib.EndDrawing();
        }
        if (screenshot != null)
        {
            // Reads back the drawn pixels, so it has to happen before the window closes.
            var image = Raylib.LoadImageFromScreen();
            if (Screenshot.Save(image, screenshot) is { } problem) SafeConsole.Error.WriteLine($"--screenshot {screenshot}: the screenshot could not be saved ({problem})");
            Raylib.UnloadImage(image);
        }
        Raylib.UnloadTexture(icon);
        Raylib.UnloadFont(font);
        if (own) Raylib.CloseWindow();
    }

    /// <summary>The texts of the chosen language, English where it has none or its file cannot be read.</summary>
    private static Dictionary<string, string> Texts(string assets, string? langCode)
    {
        // An unlisted code counts as none given: the system's language is tried next, then the
        // fallback.
        var code = langCode != null && Array.Exists(LocalizationManager.Languages, l => l.code == langCode) ? langCode
            : LocalizationManager.ForSystemLanguage(DesktopDeviceInfo.DetectLanguage())?.code ?? StringTable.FallbackLanguage;
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        // The fallback is read first and the chosen language overwrites it key by key, so an
        // untranslated key keeps its fallback text.
        foreach (var c in new[] { StringTable.FallbackLanguage, code })
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, "Languages", c + ".json")));
                foreach (var item in doc.RootElement.GetProperty("items").EnumerateArray())
                    texts[item.GetProperty("key").GetString()!] = item.GetProperty("value").GetString()!;
            }
            catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
            {
                // Entries read before the failure stay, and the loop goes on to the next language.
                SafeConsole.Error.WriteLine($"Languages/{c}.json cannot be read ({e.Message})");
            }
        }
        return texts;
    }

    /// <summary>Draws wrapped lines from (x, y) and returns the y under the last one.</summary>
    private static float Paragraph(Font font, string text, float x, float y, float width, float size, Color color)
    {
        foreach (var line in Lines(font, text, width, size))
        {
            Raylib.DrawTextEx(font, line, new Vector2(x, y), size, 0, color);
            y += size * 1.25f;
        }
        return y;
    }

    // Breaks at spaces and slashes where it can, and anywhere in a run too long for a line (a path, Chinese, Japanese).
    private static IEnumerable<string> Lines(Font font, string text, float width, float size)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var ch in paragraph)
            {
                var next = line + ch;
                // A line takes at least one character even if that alone is too wide, so the
                // wrapping always advances.
                if (line.Length > 0 && Raylib.MeasureTextEx(font, next, size, 0).X > width)
                {
                    var cut = line.LastIndexOfAny([' ', '/']);
                    // With "ab cd" full and "e" next, "ab" is yielded and "cde" carries on; a
                    // slash stays at the end of its line. With no usable break, or when the
                    // overflowing character is itself a space, the whole line is yielded.
                    if (cut <= 0 || ch == ' ') cut = line.Length - 1;
                    yield return line[..(cut + 1)].TrimEnd();
                    next = (line[(cut + 1)..] + ch).TrimStart();
                }
                line = next;
            }
            // Yielded even when empty, so a blank line in the text keeps its height.
            yield return line;
        }
    }
}
