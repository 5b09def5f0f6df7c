using System.Numerics;
using VlogClicker.Platform;

namespace VlogClicker.Economy;

/// <summary>One floating "+amount" text of the tap pool; it drifts up while its fade plays.</summary>
public sealed class ClickObj : Behaviour
{
    public bool move;
    public Vector2 randomVector;
    public Text label = null!;
    public Animator fade = null!;
    public const string FadeTrigger = "floatUp";

    public void StartMotion(float scoreIncrease)
    {
        var rnd = Services.Random;
        gameObject.LocalPosition = new Vector2(rnd.Range(-2, 3), rnd.Range(-2, 1));
        var s = rnd.Range(0.3f, 0.75f);
        gameObject.LocalScale = new Vector3(s, s, 0);
        label.text = "+" + GetSuffixValue(scoreIncrease);
        randomVector = new Vector2(0, rnd.Range(1, 3));
        move = true;
        fade.SetTrigger(FadeTrigger);
    }

    /// <summary>Called by the end of the fade.</summary>
    public void StopMotion() => move = false;

    public override void Update()
    {
        if (move) gameObject.LocalPosition += randomVector * Time.deltaTime;
    }

    public static string GetSuffixValue(float value) => NumberText.GetSuffixValue(value);
}
