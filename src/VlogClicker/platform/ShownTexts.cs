namespace VlogClicker.Platform;

/// <summary>The form every shown value is written in; when it changes (the number format) every text is made again.</summary>
public static class ShownTexts
{
    public static int Form { get; private set; }

    public static void FormChanged() => Form++;
}
