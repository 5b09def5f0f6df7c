using System.Text;
using System.Text.Json;

namespace VlogClicker.State;

/// <summary>
/// The members of a stored JSON object, each as its own stored text, for the readers that take a
/// record member by member (the main one and the small ones).
/// </summary>
internal static class JsonMembers
{
    /// <summary>
    /// The text of each member <paramref name="known"/> names, the last one where a name repeats. A
    /// byte-order mark in front is read past; values are stepped over, not read, so however deep one
    /// nests it costs no other member; unknown ones are ignored. Throws JsonException when the text is
    /// not one JSON object.
    /// </summary>
    public static Dictionary<TKey, ReadOnlyMemory<byte>> Of<TKey>(string text, Func<string, TKey?> known) where TKey : class
    {
        // A byte-order mark some editor put in front is no part of the record (a BLOB's is dropped too).
        ReadOnlyMemory<byte> utf8 = Encoding.UTF8.GetBytes(text.StartsWith('\uFEFF') ? text[1..] : text);
        var reader = new Utf8JsonReader(utf8.Span, new JsonReaderOptions { MaxDepth = int.MaxValue });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"the stored record is {reader.TokenType}, not an object");
        var found = new Dictionary<TKey, ReadOnlyMemory<byte>>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = Known(ref reader, known);
            reader.Read();
            var start = (int)reader.TokenStartIndex;
            reader.Skip();
            if (key != null) found[key] = utf8[start..(int)reader.BytesConsumed];
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("the stored record ends inside its object");
        // Anything after the object but blanks is not a record.
        reader.Read();
        return found;
    }

    private static TKey? Known<TKey>(ref Utf8JsonReader reader, Func<string, TKey?> known) where TKey : class
    {
        try
        {
            return known(reader.GetString()!);
        }
        catch (InvalidOperationException)
        {
            // A name with half a character pair is no member's.
            return null;
        }
    }
}
