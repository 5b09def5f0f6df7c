namespace VlogClicker.MiniGames;

/// <summary>
/// A value that changes as the score passes thresholds: each row holds from its score up to the next row's.
/// Rows out of order are refused as the table is made, so a bad row stops the scene that reads it from being built.
/// </summary>
public sealed class ScoreSteps<T>
{
    private readonly (int fromScore, T value)[] rows;

    public ScoreSteps(params (int fromScore, T value)[] rows)
    {
        if (rows.Length == 0) throw new ArgumentException("a score table needs a row");
        for (var i = 1; i < rows.Length; i++)
            if (rows[i].fromScore <= rows[i - 1].fromScore)
                throw new ArgumentException($"score table rows out of order: {rows[i - 1].fromScore} then {rows[i].fromScore}");
        this.rows = rows;
    }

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
