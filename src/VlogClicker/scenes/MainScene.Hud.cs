/*
 * Lays out the controls around the playing screen and keeps the objects that change later in
 * score, whose methods also serve as the tap handlers. BuildHud makes the two bands, with
 * RoundButton and Badge as its helpers for the lower one. It has to run before
 * BuildPrestigePanels, which hangs a caption on the prestige button made here. BuildNotice adds
 * the achievement notice and the coin burst, both out of sight until their animators play.
 * Positions are centres measured from the parent's top-left corner.
 */
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Ui;

namespace VlogClicker.Scenes;

// The top band (balance, income, name, prestige) and the bottom band of round buttons.
public static partial class MainScene
{
    private static void BuildHud(Scene scene, SceneObject main, Score score)
    {
        var top = UiKit.At(scene, main, "topBand", 540, 150, 1010, 240);
        // Both bands are opaque: nothing of the room (two backgrounds hang their lamps here) shows through.
        UiKit.Box(top, UiKit.Paper, 60, UiKit.Navy, 6);
        UiKit.Sprite(scene, top, "coinIcon", "coin", 120, 120, 150, 150);
        score.scoreText = UiKit.Label(scene, top, "scoreText", 560, 92, 680, 130, 120, color: UiKit.Navy, align: TextAnchor.MiddleLeft);
        // The number is right-aligned in a box ending at x 610 and its caption left-aligned in one
        // starting at 640, so they stay 30 apart however many digits the number has.
        score.howManyWorkers = UiKit.Label(scene, top, "howManyWorkers", 410, 190, 400, 60, 54, color: UiKit.Sky, align: TextAnchor.MiddleRight);
        UiKit.Label(scene, top, "perSecondText", 810, 190, 340, 60, 44, "per_second", color: UiKit.Sky, align: TextAnchor.MiddleLeft);

        var namePill = UiKit.At(scene, main, "namePill", 250, 322, 420, 80);
        UiKit.Box(namePill, UiKit.Navy.WithAlpha(0.78f), 40, null, 0, raycast: false);
        score.textNameDisplay = UiKit.Label(scene, namePill, "textNameDisplay", 210, 40, 380, 66, 44, color: Rgba.White);
        // A long name shrinks a little, then is cut; it never spills over the balance.
        (score.textNameDisplay.wrap, score.textNameDisplay.minFontSize, score.textNameDisplay.ellipsis) = (false, 30, true);

        score.obnuleniyeButton = UiKit.Button(scene, main, "obnuleniyeButton", "iconPrestige", 955, 350, 190, 190, score.showObnuleniye).gameObject;
        score.obnuleniyeButton.AddComponent(new Animator { idle = new TweenClip { Duration = 1.4f, Ease = Ease.InOutSine, ScaleFrom = 1f, ScaleTo = 1.1f, PingPong = true, Loop = true } });
        score.obnuleniyeButton.SetActive(false);

        var bottom = UiKit.At(scene, main, "bottomBand", 540, 1795, 1040, 230);
        UiKit.Box(bottom, UiKit.Paper, 70, UiKit.Navy, 6);
        RoundButton(scene, bottom, "shopButton", "iconShop", "shop", 110, score.showShopPan);
        var stat = RoundButton(scene, bottom, "statisticButton", "iconStatistics", "statistics", 315, score.showStatisticPan);
        (score.redCircleDostMain, score.redCircleDostMain_text) = Badge(scene, stat, "redCircleDostMain");
        RoundButton(scene, bottom, "miniGamesButton", "iconMiniGames", "mini_games", 520, score.showMiniGamesPanel);
        var bonus = RoundButton(scene, bottom, "showAdsButton", "iconBonus", "bonus", 725, score.showBonusAds);
        bonus.AddComponent(new Animator { idle = new TweenClip { Duration = 1.2f, Ease = Ease.InOutSine, ScaleFrom = 1f, ScaleTo = 1.08f, PingPong = true, Loop = true } });
        score.showAdsButton = bonus;
        // Centred a little above the middle of the 170-wide button. The box takes no raycast, so
        // the dark disc does not catch taps itself.
        var timer = UiKit.At(scene, bonus, "timerReklamaNumbers", 85, 75, 150, 150);
        UiKit.Box(timer, UiKit.Navy.WithAlpha(0.8f), 75, null, 0, raycast: false);
        var timerText = UiKit.Label(scene, timer, "timerReklamaText", 75, 75, 130, 100, 64, color: Rgba.White);
        // The timer is handed the bonus button's own Button and Animator, so this must come after
        // the Animator was added above; any earlier, the lookup would find no animation to pass
        // on.
        timer.AddComponent(new TimerReklama { label = timerText, showAdsButton = bonus.GetRequired<Button>(), buttonAnimation = bonus.GetComponent<Animator>() });
        score.timerReklamaNumbers = timer;
        timer.SetActive(false);
        var menu = RoundButton(scene, bottom, "menuButton", "iconMenu", "menu", 930, score.showMenuPanel);
        // Starts with the first character's icon; score keeps the image so that the picture can be
        // swapped later.
        score.menuPersIcon = UiKit.Sprite(scene, menu, "menuPersIcon", Characters.All[0].MenuIcon, 135, 30, 70, 70);

        score.zagruzka_circle = UiKit.Sprite(scene, main, "zagruzka_circle", "iconTimer", 540, 1000, 120, 120).gameObject;
        score.zagruzka_circle.SetActive(false);
    }

    /// <summary>A round icon button with its caption under it.</summary>
    private static SceneObject RoundButton(Scene scene, SceneObject band, string name, string icon, string captionKey, float cx, Action onClick)
    {
        // The caption is a child of the band, not of the button, so scaling or hiding the returned
        // object leaves the caption as it is.
        var b = UiKit.Button(scene, band, name, "buttonRound", cx, 95, 170, 170, onClick).gameObject;
        UiKit.Sprite(scene, b, name + "Icon", icon, 85, 85, 110, 110);
        UiKit.Label(scene, band, name + "Caption", cx, 200, 200, 44, 34, captionKey);
        return b;
    }

    /// <summary>
    /// The centre (150, 20) with a side of 64 lets the badge stick out 12 past the top and right
    /// edges of a 170-wide button. It starts hidden, and the caller gets both the object to show
    /// and the text to fill.
    /// </summary>
    private static (SceneObject badge, Text text) Badge(Scene scene, SceneObject parent, string name)
    {
        var badge = UiKit.Sprite(scene, parent, name, "redCircle", 150, 20, 64, 64).gameObject;
        var text = UiKit.Label(scene, badge, name + "_text", 32, 32, 56, 50, 36, color: Rgba.White);
        badge.SetActive(false);
        return (badge, text);
    }

    /// <summary>The achievement notice that slides in from the top, and the coin firework.</summary>
    private static void BuildNotice(Scene scene, SceneObject parent, Score score)
    {
        // At centre y -120 and height 190 the notice spans -215 to -25, wholly above the screen's
        // top edge, so it can stay active while unseen.
        var pushUp = UiKit.At(scene, parent, "pushUp", 540, -120, 900, 190);
        UiKit.Box(pushUp, UiKit.Paper, 50, UiKit.Navy, 6, raycast: false);
        // Slide offsets count upwards, so -300 brings the centre from -120 down to 180. The second
        // clip starts where the first ends, which lets the notice leave without a jump.
        score.pushUp = pushUp.AddComponent(new Animator().Flag(Score.PushUpFlag,
            new TweenClip { Duration = 0.35f, Ease = Ease.OutBack, SlideFrom = System.Numerics.Vector2.Zero, SlideTo = new(0, -300) },
            new TweenClip { Duration = 0.3f, Ease = Ease.InCubic, SlideFrom = new(0, -300), SlideTo = System.Numerics.Vector2.Zero }));
        score.pushUpImage = UiKit.Sprite(scene, pushUp, "pushUpImage", "five_zero_zero_click", 110, 95, 150, 150);
        score.doneAchiev = UiKit.Label(scene, pushUp, "doneAchiev", 530, 95, 640, 150, 46, color: UiKit.Navy);
        score.myFxBIG = pushUp.AddComponent(new AudioSource());

        var firework = UiKit.At(scene, parent, "coinsFirework", 540, 1000, 700, 700);
        // Zero alpha hides the coins while the object stays active. The burst clip fades from 1
        // back to 0, so the firework ends as unseen as it began and can be played again.
        firework.AddComponent(new CanvasGroup { alpha = 0 });
        var burst = new Animator();
        firework.AddComponent(burst);
        for (var i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees close the circle, at radius 260 around the middle (350,
            // 350). Coin 0 sits at (610, 350), coin 3 at (350, 610), below the middle because y
            // runs down here. A different count needs both this step and the rotation changed.
            var a = i * MathF.PI / 6;
            var coin = UiKit.Sprite(scene, firework, "coinParticle" + i, "coinParticle", 350 + MathF.Cos(a) * 260, 350 + MathF.Sin(a) * 260, 70, 70);
            coin.gameObject.Rotation = i * 30;
        }
        burst.On("firework_coins", new TweenClip { Duration = 0.9f, Ease = Ease.OutCubic, AlphaFrom = 1f, AlphaTo = 0f, ScaleFrom = 0.3f, ScaleTo = 1.25f });
        score.coinsFirework = firework;
    }
}
