using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.State;

namespace VlogClicker.Ui;

/// <summary>The room selection: room 0 is open from the start, room N opens with prestige level N.</summary>
public sealed class choiceRoom : Behaviour
{
    public const string ChangeTrigger = "changePersonazh";
    public const float ChangeSeconds = 0.5f;

    public static int ChoiceRoom;
    public static int ChoiceIconRoom;
    /// <summary>1 when the highlighted room may be chosen; N + 1 while the highlighted room N is locked.</summary>
    public static int OpenRoom = 1;

    public SceneObject choiceRoomPanel = null!;
    public CanvasGroup choiceRoomGroup = null!;
    public Image BigPictureOld = null!, BigPictureNew = null!;
    public SceneObject[] iconCircles = [];

    public override void Start()
    {
        if (!Rooms.Has(ChoiceRoom)) return;
        BigPictureOld.sprite = BigPictureNew.sprite = Rooms.All[ChoiceRoom].Preview;
        ChoiceIconRoom = ChoiceRoom;
    }

    /// <summary>The ring follows the highlight; the chosen room follows it at once when that room is open.</summary>
    public override void Update()
    {
        var n = ChoiceIconRoom;
        if (!Rooms.Has(n)) return;
        for (var i = 0; i < iconCircles.Length; i++) iconCircles[i].SetActive(i == n);
        if (Score.IsRoomOpen(n))
        {
            ChoiceRoom = n;
            OpenRoom = 1;
        }
        else
        {
            OpenRoom = n + 1;
        }
    }

    /// <summary>A room icon: the large preview blends to it while the panel takes no taps.</summary>
    public void changePersonazhByNumber(int choice)
    {
        ChoiceIconRoom = choice;
        if (Rooms.Has(choice)) BigPictureNew.sprite = Rooms.All[choice].Preview;
        Score.Fire(choiceRoomPanel, ChangeTrigger);
        choiceRoomGroup.interactable = false;
        StartCoroutine(FinishChange());
    }

    private IEnumerator<object?> FinishChange()
    {
        yield return Wait.Seconds(ChangeSeconds);
        if (Rooms.Has(ChoiceIconRoom)) BigPictureOld.sprite = Rooms.All[ChoiceIconRoom].Preview;
        choiceRoomGroup.interactable = true;
    }

    /// <summary>The prestige selects the room it opened.</summary>
    public void changeRoomObluneniye(int choice)
    {
        ChoiceIconRoom = choice;
        if (!Rooms.Has(choice)) return;
        BigPictureNew.sprite = Rooms.All[choice].Preview;
        ChoiceRoom = choice;
    }
}
