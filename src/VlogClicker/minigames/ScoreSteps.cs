namespace VlogClicker.MiniGames;

/// <summary>A value that changes as the score passes thresholds: each row holds from its score up to the next row's.</summary>
public sealed class ScoreSteps<T>(params (int fromScore, T value)[] rows)
{
    public IReadOnlyList<(int fromScore, T value)> Rows => rows;

    /// <summary>The value of the last row whose threshold the score has reached; false below the first row.</summary>
    public bool TryAt(int score, out T value)
    {
        value = default!;
        var found = false;
        for (var i = 0; i < rows.Length && score >= rows[i].fromScore; i++)
        {
            value = rows[i].value;
            found = true;
        }
        return found;
    }

    /// <summary>The value for a score; a score below the first row takes the first row's value.</summary>
    public T At(int score) => TryAt(score, out var v) ? v : rows[0].value;
}
