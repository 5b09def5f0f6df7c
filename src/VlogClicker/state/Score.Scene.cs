using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.State;

// References to the objects of the main scene; the scene builder assigns them.
public sealed partial class Score
{
    // Panels.
    public SceneObject menuPanel = null!, settingsPanel = null!, languagePanel = null!, spravkaPanel = null!, sbrosPanel = null!;
    public SceneObject choicePersonazhPanel = null!, cantWithoutNamePanel = null!, choiceRoomPanel = null!, cantRoomPanel = null!;
    public SceneObject exitPanel = null!, firstStartTutorialPanel = null!, shopPan = null!, statisticPan = null!, channelPan = null!;
    public SceneObject obnuleniyePanel = null!, obnuleniyeCongratAnimationPanel = null!, miniGamesPanel = null!;
    public SceneObject getBonusAdsPan = null!, returnBonusPanel = null!, rateUsPan = null!;

    // Input groups.
    public CanvasGroup mainGroup = null!, BIGGroup = null!, menuGroup = null!, mainGroupSettings = null!;
    public CanvasGroup mainGroupChoicePers = null!, mainGroupChoiceRoom = null!;

    // Dimming layers.
    public SceneObject greyBackground = null!, greyBckBIG = null!, greyBackgroundMenu = null!;
    public SceneObject greyBackgroundSettingsLittle = null!, greyBackgroundChangePers = null!, greyBackgroundChangeRoom = null!;

    // Main screen.
    public Text scoreText = null!, howManyWorkers = null!, versionText = null!, textNameDisplay = null!;
    public InputField inputName = null!;
    public InputField inputField = null!;
    public SceneObject showAdsButton = null!, timerReklamaNumbers = null!, zagruzka_circle = null!, obnuleniyeButton = null!;
    public SceneObject clickParent = null!, clickTemplate = null!;
    public Image backgroundImgOne = null!, backgroundImgTwo = null!;
    public SceneObject BigPictureOld = null!, BigPictureRoomOld = null!;

    // Return panel.
    public Text returnBonusText = null!;
    public SceneObject returnUdvoitButton = null!, hlopushkaUdvoit = null!;

    // Character panel extras shown after the first run, and the name message.
    public SceneObject persCat = null!, persDog = null!, persFish = null!, persAlien = null!, persDoubleText = null!, changePersAnyTime = null!;
    public Text cantPanelText = null!;
    public SceneObject cantWithoutNamePanel_BtnOk = null!;

    // The chosen blogger's pictures on the menu button and the mini-game list.
    public Image menuPersIcon = null!;
    /// <summary>The hub's picture of each mini-game, in the table's order.</summary>
    public Image[] miniGameIcons = [];

    // Achievement notice and badges.
    public Text doneAchiev = null!;
    public Image pushUpImage = null!;
    public SceneObject redCircleDostMain = null!, redCircleDostLittle = null!;
    public Text redCircleDostMain_text = null!, redCircleDostLittle_text = null!;
    public SceneObject coinsFirework = null!;
    public SceneObject[] galochkaAch = [];
    public AudioSource myFxBIG = null!;
    public string pushUpFx = Sounds.Achievement.Asset;

    // Shop rows, one per entry in list order.
    public Button[] shopBttns = [];
    public Text[] shopItemsText = [];
    public Text[] shopItemsLevel = [];
    public Text[] shopItemsOpis = [];
}
