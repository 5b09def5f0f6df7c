using System.Globalization;
using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.State;

namespace VlogClicker.Ui;

/// <summary>
/// The blogger speaks now and then: a voice, half a second later a bubble with a random line, which
/// closes by itself. 10 s after the scene starts, then 30 s after each bubble has gone, for as long as
/// the scene runs.
/// </summary>
public sealed class dialogBoxPers : Behaviour
{
    public const float FirstWait = 10f;
    public const float RepeatWait = 30f;
    public const float VoiceLead = 0.5f;
    public const float ShownFor = 5.5f;
    public const float CloseFor = 0.5f;
    public static readonly Vector2 RestPosition = new(93, -58);

    public SceneObject dialogBox = null!;
    public Text dialogText = null!;
    /// <summary>The keys of the lines the blogger can say.</summary>
    public string[] DialogString = [];
    public int dialogBoxRandomText;
    public string telModel = "";
    public AudioSource myFxBIG = null!;
    public string dialogSoundMan = Sounds.ManVoice.Asset, dialogSoundWoman = Sounds.WomanVoice.Asset;
    public Score score = null!;

    // The cycle runs for as long as the scene does, so its steps and waits are made once: a bubble
    // that comes every half minute costs the frame nothing.
    private static readonly Wait FirstShow = Wait.Seconds(FirstWait), RepeatShow = Wait.Seconds(RepeatWait),
        VoiceDelay = Wait.Seconds(VoiceLead), Shown = Wait.Seconds(ShownFor), Closing = Wait.Seconds(CloseFor);
    private Wait nextShow = FirstShow;
    private ShownLine[] lines = [];

    public override void Start()
    {
        telModel = Services.Device.DeviceModel;
        myFxBIG.Preload(dialogSoundMan);
        myFxBIG.Preload(dialogSoundWoman);
        lines = new ShownLine[DialogString.Length];
        for (var i = 0; i < lines.Length; i++) LineText(i);
        if (DialogString.Length > 0) Score.BindKey(dialogText, DialogString[0]);
        goTimerFirst();
        StartCoroutine(Cycle());
    }

    public void goTimerFirst()
    {
        nextShow = FirstShow;
        dialogBoxRandomText = Services.Random.Range(0, DialogString.Length);
    }

    public void goTimer()
    {
        nextShow = RepeatShow;
        dialogBoxRandomText = Services.Random.Range(0, DialogString.Length);
    }

    // The show, voice-delay, closing and reset steps in turn; the wait before a show is the one the
    // last goTimer or goTimerFirst chose.
    private IEnumerator<object?> Cycle()
    {
        while (true)
        {
            yield return nextShow;
            ShowYourChoice();
            yield return VoiceDelay;
            showDialog();
            yield return Shown;
            Score.Fire(dialogBox, "dialogClose");
            yield return Closing;
            dialogBox.SetActive(false);
            dialogBox.LocalScale = Vector3.One;
            if (dialogBox.GetComponent<CanvasGroup>() is { } g) g.alpha = 1;
            dialogBox.LocalPosition = RestPosition;
            goTimer();
        }
    }

    /// <summary>The voice of a man or a woman, as the chosen blogger is; nothing with the sound off.</summary>
    public void ShowYourChoice()
    {
        if (Characters.ByNumber(choicePersonazh.ChoicePresonazh) is not { } c) return;
        Sounds.Play(Services, myFxBIG.Preload(c.IsWoman ? dialogSoundWoman : dialogSoundMan), myFxBIG.volume);
    }

    public void showDialog()
    {
        dialogBox.SetActive(true);
        Score.Fire(dialogBox, "dialogOpen");
        Score.BindKey(dialogText, DialogString[dialogBoxRandomText]);
        dialogText.text = LineText(dialogBoxRandomText);
    }

    // A line's text is formatted again only when its language's text or its argument changed.
    private string LineText(int index)
    {
        var key = DialogString[index];
        var template = score.localization.GetLocalizedValue(key);
        var argument = key switch
        {
            SpeechLines.DeviceLine => telModel,
            SpeechLines.NameLine => Score.theName ?? "",
            _ => null,
        };
        ref var line = ref lines[index];
        if (line.Text == null || line.Template != template || line.Argument != argument)
        {
            var culture = CultureInfo.GetCultureInfo("en-US");
            line = new ShownLine(template, argument, argument == null ? string.Format(culture, template) : string.Format(culture, template, argument));
        }
        return line.Text;
    }

    private record struct ShownLine(string Template, string? Argument, string Text);
}
