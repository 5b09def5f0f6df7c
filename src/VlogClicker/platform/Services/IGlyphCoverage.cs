namespace VlogClicker.Platform;

/// <summary>Which characters the game's font can draw, so a field takes only what it can show.</summary>
public interface IGlyphCoverage
{
    bool CanDraw(System.Text.Rune character);
}
