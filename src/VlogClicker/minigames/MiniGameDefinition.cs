using System.Text.Json.Serialization.Metadata;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Services;

namespace VlogClicker.MiniGames;

/// <summary>How analytics knows a game: the engine's event name and short name, and the SDK's suffix.</summary>
public sealed record MiniGameAnalytics(string Name, string Short, string Sdk)
{
    // Made once with the row: a report names them without building a text.
    public string PlayEvent { get; } = "play_" + Sdk;
    public string RecordEvent { get; } = "Record " + Name;
    public string RecordEntry { get; } = "Record " + Short;
    public string RecordSdk { get; } = "record_" + Sdk;
    public string ScoreEvent { get; } = "Score " + Name;
    public string ScoreEntry { get; } = "Score " + Short;
    public string ScoreSdk { get; } = "score_" + Sdk;
}

/// <summary>
/// One mini-game, told once: its scene and the builder that makes it (given this row), the hub's row
/// (its objects' name, title, line about it and the picture for each blogger), its stored record (key and
/// JSON type), how analytics names it, the sounds it loads and the process-wide fields it resets.
/// </summary>
public sealed record MiniGameDefinition(
    string Scene,
    Action<Scene, MiniGameDefinition> Build,
    string HubName,
    string TitleKey,
    string AboutKey,
    Func<Character, string> Picture,
    string RecordKey,
    JsonTypeInfo RecordType,
    MiniGameAnalytics Analytics,
    IReadOnlyList<Sound> Sounds,
    Action ResetStatics)
{
    /// <summary>The record's JSON writer, of the type the game reads it as.</summary>
    public JsonTypeInfo<T> RecordJson<T>() => (JsonTypeInfo<T>)RecordType;

    /// <summary>The hub's launch: the main scene's way out towards this game, then the entry report of both clients.</summary>
    public void Launch(AnalyticsComponent analytics, Action<string> leave)
    {
        leave(Scene);
        Report(analytics, "Enter", "enter");
    }

    /// <summary>An entry or a start of play, to both clients, each in its own spelling.</summary>
    public void Report(AnalyticsComponent analytics, string engineValue, string sdkValue)
    {
        analytics.OnPlayMiniGame(Analytics, engineValue);
        analytics.Sdk(Analytics.PlayEvent, Analytics.PlayEvent, sdkValue);
    }

    /// <summary>A new best score, then the score of every finished run, to both clients.</summary>
    public void ReportRecord(AnalyticsComponent analytics, int record)
    {
        analytics.OnRecordIn(Analytics, record);
        analytics.Sdk(Analytics.RecordSdk, Analytics.RecordSdk, record);
    }

    public void ReportScore(AnalyticsComponent analytics, int score)
    {
        analytics.OnScoreIn(Analytics, score);
        analytics.Sdk(Analytics.ScoreSdk, Analytics.ScoreSdk, score);
    }
}
