using VlogClicker.Platform;
using VlogClicker.Ui;

namespace VlogClicker.State;

// Multipliers, the one-second tick, timed bonuses and the earnings of an absence.
public sealed partial class Score
{
    /// <summary>P: the income multiplier of the prestige level.</summary>
    public float PrestigeMultiplier => Scenes.PrestigeLevels.All[PrestigeLevel].Multiplier;

    /// <summary>C: the cat, dog, fish and alien characters, men and women, earn double.</summary>
    public static float CharacterFactor => choicePersonazh.ChoicePresonazh is >= 4 and <= 7 or >= 11 and <= 14 ? 2f : 1f;

    /// <summary>An amount with every multiplier, left to right as written: × P × C × 2.</summary>
    public float Earned(float amount) => amount * PrestigeMultiplier * CharacterFactor * 2f;

    /// <summary>Starts the one-second tick; the first payment is made at once.</summary>
    public void BonusPerSec() => StartCoroutine(IncomeTick());

    // The tick waits the same second forever; one wait serves every turn, so the tick allocates nothing.
    private static readonly Wait OneSecond = Wait.Seconds(1f);

    private IEnumerator<object?> IncomeTick()
    {
        while (true)
        {
            foreach (var item in shopItems)
                score = score + Earned(item.bonusPerSec * item.bonusCounter);
            yield return OneSecond;
        }
    }

    /// <summary>Boosts the target entry's income for a while; the change is not stored.</summary>
    public void BonusTimer(float time, int index) => StartCoroutine(TimedBonus(time, index));

    private IEnumerator<object?> TimedBonus(float time, int index)
    {
        var entry = shopItems[index];
        var target = shopItems[entry.itemIndex];
        if (index < shopBttns.Length) shopBttns[index].interactable = false;
        target.bonusPerSec *= entry.itemMultiplier;
        yield return Wait.Seconds(time);
        target.bonusPerSec /= entry.itemMultiplier;
        if (index < shopBttns.Length) shopBttns[index].interactable = true;
    }

    /// <summary>
    /// The per-frame income figures from the display base of the per-second entries: the income per second
    /// with every multiplier, the doubled base of the offline figure, the doubled tap value for the mail.
    /// </summary>
    private void UpdateIncomeFigures()
    {
        var displayBase = 0f;
        foreach (var item in shopItems)
            if (item.itsItemPerSec) displayBase += item.bonusPerSec * item.bonusCounter;
        // Doubled first or last, a float product comes out the same: the rules' × 2 × P × C is Earned's × P × C × 2.
        bnsprSec = Earned(displayBase);
        offlineBonusMinute = displayBase * 2f;
        scoreIncreaseForMail = scoreIncrease * 2f;
    }

    /// <summary>Base income per second of every entry, in list order.</summary>
    public float BaseIncomePerSecond()
    {
        var s = 0f;
        foreach (var item in shopItems) s += item.bonusPerSec * item.bonusCounter;
        return s;
    }

    /// <summary>Seconds from the stored moment to now; a clock set back before it counts as no time.</summary>
    public double SecondsSinceSave()
    {
        if (sv.SavedMoment() is not { } saved) return 0;
        var seconds = (Services.Clock.Now - saved).TotalSeconds;
        return seconds > 0 ? seconds : 0;
    }

    /// <summary>The resume step: reload the record, pay the absence through the return panel.</summary>
    public void AwakeUp()
    {
        doYouHaveInternet = Services.Network.IsReachable;
        var sameRecordAsStart = recordReadAtStart;
        recordReadAtStart = false;
        // A scene that started without its record takes none from the store later: half a record (levels
        // without their prices, no rewards) would be a game that never was. Its own saves, kept in
        // memory, are its record.
        if (recordUnread && RecordWrites.Unsaved == null || LoadRecord() is not { } record) return;
        sv = record;
        RecordMap.Restore(this, sv, resumeOnly: true);
        for (var i = 0; i < shopItems.Count; i++) RecordMap.RestoreEntry(this, sv, i);

        // A card still showing an amount it has not paid keeps it: the new absence is added to it.
        (float amount, double seconds) owed = AwayAmountOwed ? (offlineBonus, awaySecondsShown) : (0f, 0d);
        var s = BaseIncomePerSecond();
        var elapsed = SecondsSinceSave();
        var t = (float)elapsed;
        offlineBonus = Earned(s * t / 30f);
        if (firstOpen) return;

        offlineBonus += owed.amount;
        awaySecondsShown = owed.seconds + elapsed;
        OpenReturnBonusPanel();
        var span = TimeSpan.FromSeconds(awaySecondsShown);
        if (offlineBonus != 0)
        {
            TempOfflineBonus = offlineBonus;
            returnUdvoitButton.SetActive(true);
            hlopushkaUdvoit.SetActive(false);
            BindKey(returnBonusText, "poka_tebya_ne_bylo");
            returnBonusText.text = Localized("poka_tebya_ne_bylo", (int)span.TotalDays, span.Hours, span.Minutes)
                                   + GetSuffixValue(offlineBonus);
        }
        else
        {
            returnUdvoitButton.SetActive(false);
            changeKeyLocalizedNullNumbers(returnBonusText, "s_vozvracheniyem");
        }
        var away = TimeSpan.FromSeconds(elapsed);
        Services.Log.Info($"Вы отсутствовали: {(int)away.TotalDays} дней, {away.Hours} часов, {away.Minutes} минут, {away.Seconds} секунд.");
        Services.Log.Info($"Ваши рабочие заработали: {offlineBonus} $");
        if (!sameRecordAsStart) ResumeBonusCooldown();
    }

    // The time away the open away card tells of, since it last paid.
    private double awaySecondsShown;

    // The scene start takes the absence off the cool-down and the resume step right after it reads
    // the same record again; that record's absence counts once.
    private bool recordReadAtStart;

    /// <summary>Takes the time since the last save off a running bonus cool-down.</summary>
    private void ResumeBonusCooldown()
    {
        var elapsed = (float)SecondsSinceSave();
        var button = showAdsButton.GetRequired<Button>();
        var idle = showAdsButton.GetComponent<Animator>();
        if (TimerReklama.currentTime > elapsed)
        {
            timerReklamaNumbers.SetActive(true);
            button.interactable = false;
            if (idle != null) idle.enabled = false;
            TimerReklama.goTimer(TimerReklama.currentTime - elapsed);
        }
        else
        {
            TimerReklama.currentTime = 0;
            timerReklamaNumbers.SetActive(false);
            button.interactable = true;
            if (idle != null) idle.enabled = true;
        }
    }
}
