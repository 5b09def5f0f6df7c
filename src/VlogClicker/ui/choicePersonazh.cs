using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.State;

namespace VlogClicker.Ui;

/// <summary>
/// The character selection of the character panel: a kind (1 to 7) and a gender (1 man, 2 woman) are
/// highlighted, and the global character number follows the highlight at once; the large picture
/// blends to a new highlight while the panel takes no taps.
/// </summary>
public sealed class choicePersonazh : Behaviour
{
    public const string ChangeTrigger = "changePersonazh";
    public const float ChangeSeconds = 0.5f;

    /// <summary>The chosen blogger, 1 to 7 men and 8 to 14 women.</summary>
    public static int ChoicePresonazh = 1;

    public int ChoiceIcon = 1;
    public int ChoiceMale = 1;
    /// <summary>Plays the picture change; its input group is blocked meanwhile.</summary>
    public SceneObject choicePanel = null!;
    public Image BigPictureOld = null!, BigPictureNew = null!;
    /// <summary>The seven kind icons and their highlight rings, in kind order.</summary>
    public Image[] iconPictures = [];
    public SceneObject[] iconCircles = [];
    public SceneObject iconCircleMale = null!, iconCircleFemale = null!;

    public override void Start()
    {
        if (Characters.ByNumber(ChoicePresonazh) is not { } c) return;
        ChoiceIcon = c.Kind;
        ChoiceMale = c.IsWoman ? 2 : 1;
        BigPictureNew.sprite = BigPictureOld.sprite = c.LargePicture;
    }

    public override void Update()
    {
        for (var i = 0; i < iconCircles.Length; i++) iconCircles[i].SetActive(i == ChoiceIcon - 1);
        if (ChoiceMale is 1 or 2 && ChoiceIcon is >= 1 and <= Characters.Kinds) ChoicePresonazh = ChoiceIcon + Characters.Kinds * (ChoiceMale - 1);
        var woman = ChoiceMale == 2;
        if (woman || ChoiceMale == 1)
        {
            for (var k = 0; k < iconPictures.Length; k++) iconPictures[k].sprite = Characters.All[k + (woman ? Characters.Kinds : 0)].Icon;
            iconCircleMale.SetActive(!woman);
            iconCircleFemale.SetActive(woman);
        }
    }

    /// <summary>A kind icon, 1 to 7.</summary>
    public void changePersonazhByNumber(int choice)
    {
        ChoiceIcon = choice;
        if (Characters.Of(choice, ChoiceMale) is { } c) BigPictureNew.sprite = c.LargePicture;
        BeginChange();
    }

    /// <summary>A gender button: 1 man, 2 woman.</summary>
    public void changeMaleByNumber(int choiceYourMale)
    {
        ChoiceMale = choiceYourMale;
        if (Characters.Of(ChoiceIcon, choiceYourMale) is { } c) BigPictureNew.sprite = c.LargePicture;
        BeginChange();
    }

    private void BeginChange()
    {
        Score.Fire(choicePanel, ChangeTrigger);
        choicePanel.GetRequired<CanvasGroup>().interactable = false;
        StartCoroutine(FinishChange());
    }

    private IEnumerator<object?> FinishChange()
    {
        yield return Wait.Seconds(ChangeSeconds);
        // The old picture takes what is highlighted now, so the next blend starts from it.
        if (Characters.Of(ChoiceIcon, ChoiceMale) is { } c) BigPictureOld.sprite = c.LargePicture;
        choicePanel.GetRequired<CanvasGroup>().interactable = true;
    }
}
