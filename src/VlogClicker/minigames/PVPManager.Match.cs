/*
 * Runs one duel as a chain of coroutines: SetTimer starts CountDown, which starts Match, which
 * calls Finish and then holds the result buttons locked for a while. The steps share
 * currentTimerTime, readyGO and the two scores, which the tap handlers raise meanwhile. PlayAgain
 * brings back the duration panel, from which SetTimer starts the next round. What one round uses
 * up is refilled by SetTimer or cleared by PlayAgain.
 */
using System.Globalization;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Services;

namespace VlogClicker.MiniGames;

// The match: the duration, the countdown, the seconds of play, the results and their lock-out.
public sealed partial class PVPManager
{
    /// <summary>A duration button; a value the buttons do not offer keeps the last duration.</summary>
    public void SetTimer(int timer)
    {
        if (Array.IndexOf(DuelTable.Durations, timer) >= 0)
        {
            // Match counts this same field down, so an offered duration refills it for each round.
            currentTimerTime = timer;
            var text = timer.ToString(CultureInfo.InvariantCulture);
            analytics.SostyazaniyeTime(text);
            analytics.Sdk("sostyazaniye_time", "sostyazaniye_time", text);
        }
        // CountDown leaves this at 0, so without the refill a second round would skip its numbers
        // and open with the go text.
        readyGO = DuelTable.Countdown;
        setTimerPanel.SetActive(false);
        player_1.readyGoText.gameObject.SetActive(true);
        player_2.readyGoText.gameObject.SetActive(true);
        greyBackground.SetActive(false);
        StartCoroutine(CountDown());
        // Start set the time scale to 0 while the panels were up; play needs it running again.
        Time.timeScale = 1;
        Game.Report(analytics, "Play", "play");
    }

    /// <summary>
    /// A countdown of 3 would show 3, 2 and 1 for one step each, then the go text for one more
    /// step, before the tap buttons appear.
    /// </summary>
    private IEnumerator<object?> CountDown()
    {
        while (readyGO > 0)
        {
            var shown = readyGO.ToString("0", CultureInfo.InvariantCulture);
            player_1.readyGoText.text = shown;
            player_2.readyGoText.text = shown;
            Sounds.Play(Services, sound_321);
            yield return Wait.Seconds(DuelTable.Step);
            readyGO -= 1;
        }
        ShowKey(player_1.readyGoText, DuelTable.Go);
        ShowKey(player_2.readyGoText, DuelTable.Go);
        Sounds.Play(Services, sound_Go);
        yield return Wait.Seconds(DuelTable.Step);
        player_1.readyGoText.gameObject.SetActive(false);
        player_2.readyGoText.gameObject.SetActive(false);
        // MatchRunning needs both tap buttons active, so Back and an application pause can pause
        // the duel only from here on, not during the countdown.
        player_1.click_btn.gameObject.SetActive(true);
        player_2.click_btn.gameObject.SetActive(true);
        dontTouchThis.interactable = true;
        StartCoroutine(Match());
    }

    // A duration of N shows N first and ends one second after it showed 0.
    private IEnumerator<object?> Match()
    {
        while (currentTimerTime >= 0)
        {
            var shown = ((int)currentTimerTime).ToString(CultureInfo.InvariantCulture);
            player_1.timer.text = shown;
            player_2.timer.text = shown;
            yield return Wait.Seconds(DuelTable.Step);
            currentTimerTime -= 1;
        }
        Finish();
        player_1.littleTimer.gameObject.SetActive(true);
        player_2.littleTimer.gameObject.SetActive(true);
        // Zero is shown too: a lock-out of 3 would hold the buttons for four steps.
        for (var k = DuelTable.LockOut; k >= 0; k--)
        {
            var shown = k.ToString(CultureInfo.InvariantCulture);
            player_1.littleTimer.text = shown;
            player_2.littleTimer.text = shown;
            yield return Wait.Seconds(DuelTable.Step);
        }
        player_1.littleTimer.gameObject.SetActive(false);
        player_2.littleTimer.gameObject.SetActive(false);
        SetResultButtons(true);
    }

    /// <summary>
    /// Each score goes to its own half and to the rival's: at 12 to 9, player 1 reads 12 against 9,
    /// player 2 reads 9 against 12, and the winner is "One". Equal scores, 0 to 0 included, are a
    /// draw reported as "both".
    /// </summary>
    private void Finish()
    {
        Cover(MiniGameCards.Finish);
        player_1.your_score.text = player_2.enemy_score.text = score_player_1.ToString(CultureInfo.InvariantCulture);
        player_2.your_score.text = player_1.enemy_score.text = score_player_2.ToString(CultureInfo.InvariantCulture);
        Sounds.Play(Services, sound_Finish);
        whenReklama = NextWhenReklama(whenReklama);
        var (one, two, winner) = score_player_1 > score_player_2 ? (DuelTable.Won, DuelTable.Lost, "One")
            : score_player_2 > score_player_1 ? (DuelTable.Lost, DuelTable.Won, "Two")
            : (DuelTable.Draw, DuelTable.Draw, "both");
        ShowKey(player_1.you_win, one);
        ShowKey(player_2.you_win, two);
        analytics.SostyazaniyeWinner(winner);
        analytics.Sdk("sostyazaniye_winner", "sostyazaniye_winner", winner.ToLowerInvariant());
    }

    /// <summary>A localized label given its key and showing that key's text now.</summary>
    private void ShowKey(Text label, string key)
    {
        // The bound component gets the key as well, so that a later UpdateText does not bring back
        // the previous words.
        if (label.gameObject.GetComponent<LocalizedTextMiniGames>() is { } bound) bound.key = key;
        label.text = localization.GetLocalizedValue(key);
    }

    private void SetResultButtons(bool interactable)
    {
        Lock(player_1, !interactable);
        Lock(player_2, !interactable);
    }

    /// <summary>A half's result buttons take no press while locked, and their pictures fade so it shows; their captions stay readable.</summary>
    public static void Lock(DuelHalf half, bool locked)
    {
        // The cast drops the fraction: a LockedAlpha of 0.5 would give 127.
        var alpha = (byte)(locked ? 255 * DuelTable.LockedAlpha : 255);
        foreach (var b in (ReadOnlySpan<Button>)[half.again_btn, half.exit_btn])
        {
            b.interactable = !locked;
            var picture = b.gameObject.GetRequired<Image>();
            picture.color = picture.color with { A = alpha };
        }
    }

    /// <summary>The again buttons: back to the duration choice with everything of the last match cleared.</summary>
    public void PlayAgain()
    {
        finishPanel.SetActive(false);
        setTimerPanel.SetActive(true);
        foreach (var half in (ReadOnlySpan<DuelHalf>)[player_1, player_2])
        {
            half.readyGoText.gameObject.SetActive(false);
            half.click_btn.gameObject.SetActive(false);
            half.text.text = "0";
            half.timer.text = "";
        }
        // Tap writes its label from these fields, so clearing the labels alone would let the old
        // count return at the first tap.
        score_player_1 = score_player_2 = 0;
        // Match only unlocks these buttons, so they are locked here, ahead of the next results.
        SetResultButtons(false);
    }
}
