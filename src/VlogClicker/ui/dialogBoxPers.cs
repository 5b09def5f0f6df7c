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
    public string dialogSoundMan = SpeechLines.ManVoice, dialogSoundWoman = SpeechLines.WomanVoice;
    public Score score = null!;

    public override void Start()
    {
        telModel = Services.Device.DeviceModel;
        goTimerFirst();
    }

    public void goTimerFirst()
    {
        StartCoroutine(Show(FirstWait));
        dialogBoxRandomText = Services.Random.Range(0, DialogString.Length);
    }

    public void goTimer()
    {
        StartCoroutine(Show(RepeatWait));
        dialogBoxRandomText = Services.Random.Range(0, DialogString.Length);
    }

    private IEnumerator<object?> Show(float wait)
    {
        yield return Wait.Seconds(wait);
        StartCoroutine(AfterVoice());
        ShowYourChoice();
    }

    private IEnumerator<object?> AfterVoice()
    {
        yield return Wait.Seconds(VoiceLead);
        showDialog();
    }

    /// <summary>The voice of a man or a woman, as the chosen blogger is; nothing with the sound off.</summary>
    public void ShowYourChoice()
    {
        if (!Score.musicIsOn || Characters.ByNumber(choicePersonazh.ChoicePresonazh) is not { } c) return;
        myFxBIG.PlayOneShot(c.IsWoman ? dialogSoundWoman : dialogSoundMan);
    }

    public void showDialog()
    {
        dialogBox.SetActive(true);
        Score.Fire(dialogBox, "dialogOpen");
        var key = DialogString[dialogBoxRandomText];
        Score.BindKey(dialogText, key);
        dialogText.text = key switch
        {
            SpeechLines.DeviceLine => score.Localized(key, telModel),
            SpeechLines.NameLine => score.Localized(key, Score.theName ?? ""),
            _ => string.Format(CultureInfo.GetCultureInfo("en-US"), score.localization.GetLocalizedValue(key)),
        };
        StartCoroutine(Close());
    }

    private IEnumerator<object?> Close()
    {
        yield return Wait.Seconds(ShownFor);
        Score.Fire(dialogBox, "dialogClose");
        StartCoroutine(Reset());
    }

    private IEnumerator<object?> Reset()
    {
        yield return Wait.Seconds(CloseFor);
        dialogBox.SetActive(false);
        dialogBox.LocalScale = Vector3.One;
        if (dialogBox.GetComponent<CanvasGroup>() is { } g) g.alpha = 1;
        dialogBox.LocalPosition = RestPosition;
        goTimer();
    }
}
