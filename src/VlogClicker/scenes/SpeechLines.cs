namespace VlogClicker.Scenes;

/// <summary>What the blogger says in the speech bubble, and the voices it says it in.</summary>
public static class SpeechLines
{
    /// <summary>Filled with the device model.</summary>
    public const string DeviceLine = "dialog_box_2";
    /// <summary>Filled with the blogger's name.</summary>
    public const string NameLine = "dialog_box_3";

    public static readonly string[] Keys = Enumerable.Range(1, 14).Select(n => "dialog_box_" + n).ToArray();
}
