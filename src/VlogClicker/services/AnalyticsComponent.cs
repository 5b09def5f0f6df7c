/*
 * Turns game events into reports for two separate services. The named methods fix an event and
 * entry name, or take them from a MiniGameAnalytics, and go through Send to AnalyticsEngine; the
 * Sdk overloads go straight to AnalyticsSdk. Neither path triggers the other, so a caller that
 * wants both must call both, as LocalizationManager does for the language.
 */
using VlogClicker.Platform;

namespace VlogClicker.Services;

/// <summary>Reporter of the engine's analytics service: one operation per event, one entry per event.</summary>
public sealed class AnalyticsComponent : Behaviour
{
    /// <summary>
    /// Wraps the value in a new dictionary sized for its single entry. Taking it as object lets
    /// text and integers share this path: a prestige of 3 leaves as a boxed int, not as the string
    /// "3".
    /// </summary>
    private void Send(string eventName, string entry, object value) =>
        Services.AnalyticsEngine.CustomEvent(eventName, new Dictionary<string, object>(1) { [entry] = value });

    public void OnAchievementDone(string nameAchievement) => Send("Achieve Done", "Achieve Name", nameAchievement);
    public void OnLanguageChoice(string nameLanguage) => Send("Language In Game", "Language", nameLanguage);
    public void OnPersChoice(string namePers) => Send("Pers In Game", "Pers", namePers);
    public void OnRoomChoice(string nameRoom) => Send("Room In Game", "Room", nameRoom);
    /// <summary>
    /// The game's Name is both event and entry here; nameMiniGame is only the value sent under it.
    /// </summary>
    public void OnPlayMiniGame(MiniGames.MiniGameAnalytics game, string nameMiniGame) => Send(game.Name, game.Name, nameMiniGame);
    public void SostyazaniyeTime(string time) => Send("Sostyazaniye Time", "Sostyazaniye Time", time);
    public void SostyazaniyeWinner(string winner) => Send("Sostyazaniye Winner", "Sostyazaniye Winner", winner);
    public void OnAdClickVideo(string nameReklamaVideo) => Send("Video Reklama", "Name of Reklama", nameReklamaVideo);
    /// <summary>
    /// Reads RecordEvent and RecordEntry where OnScoreIn reads ScoreEvent and ScoreEntry, so mixing
    /// up the two calls would file a number under the other pair.
    /// </summary>
    public void OnRecordIn(MiniGames.MiniGameAnalytics game, int recordMiniGame) => Send(game.RecordEvent, game.RecordEntry, recordMiniGame);
    public void OnScoreIn(MiniGames.MiniGameAnalytics game, int scoreMiniGame) => Send(game.ScoreEvent, game.ScoreEntry, scoreMiniGame);
    public void OnSpravkaButtons(string button) => Send("Spravka Buttons", "Button", button);
    public void OnGDPRButtons(string button) => Send("GDPR Buttons", "Choice", button);
    public void OnPrestigeLvl(int prestige) => Send("Prestige Level", "Prestige", prestige);
    public void OnDonateAndReklamaButtons(string button) => Send("Donate and Reklama", "Button", button);
    public void OnRateUsPanel(string button) => Send("Rate Us Buttons", "Button", button);
    public void OnMusicIs(string button) => Send("Music On Off", "Music", button);
    public void OnSbrosButtons(string button) => Send("Sbros Buttons", "Button", button);
    public void OnMenuButtons(string button) => Send("Menu Buttons", "Button", button);
    public void OnNastrojkiButtons(string button) => Send("Nastrojki Buttons", "Button", button);
    public void OnNameOfCharacter(string name) => Send("Charakter Name", "Name", name);
    public void PageOfTutorial(string name) => Send("Tutorial Page", "Page", name);
    public void NumberOfEnter(int enter) => Send("Number Of Enter", "Number", enter);
    /// <summary>
    /// The entry name orders its words differently from the event name, so the two strings are not
    /// interchangeable.
    /// </summary>
    public void ErrorGPSEnter(string error) => Send("ErrorGPSEnter", "ErrorEnterGPS", error);

    /// <summary>The SDK half of a report: one event with one text parameter.</summary>
    public void Sdk(string eventName, string parameter, string value) => Services.AnalyticsSdk.LogEvent(eventName, (parameter, value));

    /// <summary>The SDK half of a report with an integer parameter (sent as 64 bits).</summary>
    public void Sdk(string eventName, string parameter, long value) => Services.AnalyticsSdk.LogEvent(eventName, (parameter, value));
}
