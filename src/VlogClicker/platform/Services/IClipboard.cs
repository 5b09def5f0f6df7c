namespace VlogClicker.Platform;

/// <summary>The system clipboard, read when the player pastes.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or the empty text when it holds none.</summary>
    string GetText();

    /// <summary>Puts the text on the clipboard, for the player to paste elsewhere.</summary>
    void SetText(string text);
}
