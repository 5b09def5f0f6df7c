namespace VlogClicker.Scenes;

/// <summary>
/// A table's rows checked where the table is declared: a bad row stops the game the first time the
/// scene builder reads the table, naming the row, rather than showing up in play.
/// </summary>
public static class TableRows
{
    /// <summary>The rows, each numbered by its place (from <paramref name="first"/>), and as many as <paramref name="count"/> when given.</summary>
    public static IReadOnlyList<T> Numbered<T>(string table, IReadOnlyList<T> rows, Func<T, int> number, int first = 0, int? count = null)
    {
        for (var i = 0; i < rows.Count; i++)
            if (number(rows[i]) != first + i)
                throw new InvalidOperationException($"{table}: the row at place {i} is numbered {number(rows[i])}, not {first + i}");
        if (count is { } n && rows.Count != n) throw new InvalidOperationException($"{table}: {rows.Count} rows where there must be {n}");
        return rows;
    }
}
