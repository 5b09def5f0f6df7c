using System.Globalization;
using System.Text;
using VlogClicker.Economy;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Services;
using VlogClicker.State;
using VlogClicker.Ui;

namespace VlogClicker.ServicesMain;

/// <summary>
/// The feedback mail: room on top for the player's words, a request in the system's language, then
/// the device and the progress, handed to the mail application as a mailto: link. Every text is
/// percent-encoded, so a name with "&amp;", "#" or a line break arrives as typed and cuts nothing short.
/// </summary>
public static class SendEmail
{
    public const string WriteToUsTitle = "Письмо Tavlora mobile game";

    public static string title = "";
    public static int PrestigeScore;
    public static float scoreIncreasePlayer;
    public static float offlineBonusMinutePlayer;
    public static string firstOpenDate = "";
    public static string choice_pers = "";
    public static string first_msg_attention = "";
    /// <summary>The composed body, encoded as it goes into the link.</summary>
    public static string message = "";

    private static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    // The kind letters of the character codes, in the order of the seven kinds: "4 К/М" is the cat man.
    private const string KindLetters = "БЧАКСРИ";

    /// <summary>The mail's parts, all empty at process start.</summary>
    internal static readonly ProcessRows.Row[] Rows =
    [
        ProcessRows.Of(typeof(SendEmail), nameof(title), ""),
        ProcessRows.Of(typeof(SendEmail), nameof(PrestigeScore), 0),
        ProcessRows.Of(typeof(SendEmail), nameof(scoreIncreasePlayer), 0f),
        ProcessRows.Of(typeof(SendEmail), nameof(offlineBonusMinutePlayer), 0f),
        ProcessRows.Of(typeof(SendEmail), nameof(firstOpenDate), ""),
        ProcessRows.Of(typeof(SendEmail), nameof(choice_pers), ""),
        ProcessRows.Of(typeof(SendEmail), nameof(first_msg_attention), ""),
        ProcessRows.Of(typeof(SendEmail), nameof(message), ""),
    ];

    /// <summary>The composer's number text: the game's one formatter.</summary>
    public static string GetSuffixValue(float value) => NumberText.GetSuffixValue(value);

    /// <summary>The figures of the game as the mail reports them: prestige applied, the character factor not.</summary>
    public static void ShoTam()
    {
        PrestigeScore = Score.valueOfPrestigeScore;
        scoreIncreasePlayer = Score.scoreIncreaseForMail;
        offlineBonusMinutePlayer = Score.offlineBonusMinute;
        firstOpenDate = Score.firstOpenText;
        var m = 1f + 0.5f * Math.Clamp(PrestigeScore, 0, PrestigeLevels.Last);
        scoreIncreasePlayer = scoreIncreasePlayer * m;
        offlineBonusMinutePlayer = offlineBonusMinutePlayer * 60f / 30f * m;
    }

    /// <summary>The request line for the device's system language (English names), English for any other.</summary>
    public static string RequestLine(string systemLanguage) => systemLanguage switch
    {
        "Russian" or "Belarusian" => "Напишите ваше сообщение выше этой линии.\nНиже приведенные данные необходимы для улучшения приложения и своевременных исправлений ошибок.",
        "Ukrainian" => "Напишіть ваше повідомлення вище за цю лінію.\nНижче наведені дані необхідні для покращення програми та своєчасних виправлень помилок.",
        "Polish" => "Napisz swoją wiadomość powyżej tej linii.\nPoniższe dane są potrzebne do ulepszenia aplikacji i naprawiania błędów w odpowiednim czasie.",
        "German" => "Schreiben Sie Ihre Nachricht über diese Zeile.\nDie folgenden Daten werden benötigt, um die Anwendung zu verbessern und Fehler zeitnah zu beheben.",
        "French" => "Écrivez votre message au-dessus de cette ligne.\nLes données ci-dessous sont nécessaires pour améliorer l'application et corriger les bogues en temps opportun.",
        "Portuguese" => "Escreva sua mensagem acima desta linha.\nOs dados abaixo são necessários para melhorar o aplicativo e corrigir bugs em tempo hábil.",
        "Spanish" => "Escriba su mensaje encima de esta línea.\nLos datos a continuación son necesarios para mejorar la aplicación y corregir errores de manera oportuna.",
        _ => "Write your message above this line.\nThe following data is necessary to improve the application and timely bug fixes.",
    };

    /// <summary>"4 К/М": the number, the kind's letter, man or woman; an unknown number keeps the code it had.</summary>
    public static string CharacterCode(int number, string unchanged) =>
        Characters.ByNumber(number) is { } c ? $"{c.Number} {KindLetters[c.Kind - 1]}/{(c.IsWoman ? 'Ж' : 'М')}" : unchanged;

    /// <summary>Builds the body and opens the mail link.</summary>
    public static void SendMessage(PlatformServices services)
    {
        var device = services.Device;
        first_msg_attention = RequestLine(device.SystemLanguage);
        choice_pers = CharacterCode(choicePersonazh.ChoicePresonazh, choice_pers);
        var body = new StringBuilder()
            .Append(new string('\n', 11)).Append(new string('-', 30)).Append('\n').Append(first_msg_attention)
            .Append("\n\nПриложение:\n").Append(device.ProductName)
            .Append("\nVersion app: ").Append(device.AppVersion)
            .Append("\nДата установки приложения: ").Append(firstOpenDate)
            .Append(" (м/д/г)\n\nУстройство:\nБренд: ").Append(device.DeviceName)
            .Append(" / ").Append(device.DeviceType)
            .Append("\nМодель: ").Append(device.DeviceModel)
            .Append(" / ").Append(Whole(device.SystemMemoryMB))
            .Append("(memory size) / ").Append(Whole(device.GraphicsMemoryMB))
            .Append("(graphics memory size)\nВерсия ОС: ").Append(device.OperatingSystem)
            .Append("\nРазрешение экрана: ").Append(Whole(device.ScreenWidth))
            .Append(" x ").Append(Whole(device.ScreenHeight))
            .Append(" (Ш х В)\nЯзык: ").Append(device.SystemLanguage)
            .Append("\n\nПрогресс:\nОбщий доход: ").Append(GetSuffixValue(Score.score))
            .Append("\nБонус при клике: ").Append(GetSuffixValue(scoreIncreasePlayer))
            .Append("\nДоход в секунду: ").Append(GetSuffixValue(Score.bnsprSec))
            .Append("\nОффлайн бонус: ").Append(GetSuffixValue(offlineBonusMinutePlayer))
            .Append("\nКоличество кликов: ").Append(Whole(Score.clickNumTextScore))
            .Append("\nКоличество улучшений: ").Append(Whole(Score.valueOfSnaryazheniyaScore))
            .Append("\nКоличество оборудования: ").Append(Whole(Score.valueOfUlucheniyaScore))
            .Append("\nУровень престижа: ").Append(Whole(PrestigeScore))
            .Append("\nИмя: ").Append(Score.theName ?? "")
            .Append("\nПерсонаж: ").Append(choice_pers)
            .Append("\nПросмотров на канале: ").Append(GetSuffixValue(Score.channel_views_int))
            .Append("\nЛайков на канале: ").Append(GetSuffixValue(Score.channel_likes_int))
            .Append("\nПодписчиков на канале: ").Append(GetSuffixValue(Score.channel_followers_int))
            .Append("\nКомментариев на канале: ").Append(GetSuffixValue(Score.channel_comments_int))
            .Append("\nРепостов на канале: ").Append(GetSuffixValue(Score.channel_reposts_int))
            .Append("\nР-МА ДМ: ").Append(Whole(Score.reklamaDopCoinsInt))
            .Append(" / Р-МА УД: ").Append(Whole(Score.reklamaUdvoitInt));
        message = Encode(body.ToString());
        var address = GameSettings.Of(services.Assets, services.Log).FeedbackMailAddress;
        services.Urls.OpenUrl("mailto:" + Encode(address).Replace("%40", "@", StringComparison.Ordinal) + "?subject=" + Encode(title) + "&Body=" + message);
    }

    private static string Whole(int n) => n.ToString(EnUs);

    /// <summary>UTF-8 percent-encoding of everything but the unreserved characters; a line break becomes %0A.</summary>
    public static string Encode(string text) => Uri.EscapeDataString(text);
}
