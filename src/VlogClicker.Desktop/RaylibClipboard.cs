/*
 * Hands clipboard text straight to and from raylib, keeping no copy.
 */
using Raylib_cs;
using VlogClicker.Platform;

namespace VlogClicker.Desktop;

/// <summary>The system clipboard through the window.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    /// <summary>
    /// Null from raylib becomes an empty string, so callers need no null check.
    /// </summary>
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
