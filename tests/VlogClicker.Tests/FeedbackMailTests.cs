/*
 * Sends the feedback mail from a launched test host and inspects the mailto address the host
 * recorded instead of opening. The tests put known values into the static fields of Score and
 * choicePersonazh and into the device double, call sendMailToUsBtn or click its button in the help
 * panel, then cut the body out of the address and unescape it. Because those values are static,
 * the class belongs to the shared game collection, whose tests run one after another.
 */
using System.Text.RegularExpressions;
using VlogClicker.ServicesMain;
using VlogClicker.State;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>The feedback mail as the mail application receives it.</summary>
[Collection(GameCollection.Name)]
public class FeedbackMailTests
{
    private const string To = "mailto:support@tavlora.games?subject=";

    private static TestHost Ready()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.RunSeconds(0.5f);
        return host;
    }

    private static rateUs Rater(TestHost host) => host.Scene.Require("Managers").GetRequired<rateUs>();

    /// <summary>
    /// Takes what follows the first "&amp;Body=". The marker has to be present: without it IndexOf
    /// gives -1, and the slice would begin at index 5 instead of failing.
    /// </summary>
    private static string Body(string url) => url[(url.IndexOf("&Body=", StringComparison.Ordinal) + "&Body=".Length)..];

    [Fact]
    public void A_sample_mail_is_encoded_whole_and_reads_back_exactly_with_a_name_full_of_link_characters()
    {
        var host = Ready();
        // The values are set after the launch and read when the mail is sent. They differ in size
        // to cover the formats: 2,500,000 prints as 2.50M, 1500 as 1.50K and 999 as 999.00, while
        // the click count 1234 stays a plain number.
        Score.score = 2_500_000f;
        (Score.scoreIncreaseForMail, Score.offlineBonusMinute, Score.valueOfPrestigeScore, Score.bnsprSec) = (10f, 5f, 2, 20f);
        (Score.clickNumTextScore, Score.valueOfSnaryazheniyaScore, Score.valueOfUlucheniyaScore) = (1234, 7, 3);
        // "%E" would pass for the start of an escape if the percent sign were left as it is, and
        // the line break checks that control characters are encoded too.
        Score.theName = "A&B?C#D%E+F\"G'H\nI";
        choicePersonazh.ChoicePresonazh = 11;
        (Score.channel_views_int, Score.channel_likes_int, Score.channel_followers_int, Score.channel_comments_int, Score.channel_reposts_int) = (999, 1500, 0, 12, 1_000_000);
        (Score.reklamaDopCoinsInt, Score.reklamaUdvoitInt) = (4, 2);

        Rater(host).sendMailToUsBtn();

        var url = Assert.Single(host.Urls.Opened);
        Assert.StartsWith(To + "%D0%9F%D0%B8%D1%81%D1%8C%D0%BC%D0%BE%20Tavlora%20mobile%20game&Body=", url);
        var body = Body(url);
        // Nothing but unreserved characters and %XX: no "&", "?" or "#" of the name can start a parameter or end the body.
        Assert.Matches(new Regex("^([A-Za-z0-9._~-]|%[0-9A-F]{2})*$"), body);
        // Checks the encoded form itself, since unescaping leaves a bare "+" alone and the
        // comparison of the decoded text would not notice one.
        Assert.Contains("%0A%D0%98%D0%BC%D1%8F%3A%20A%26B%3FC%23D%25E%2BF%22G%27H%0AI%0A", body);
        // Compares the decoded body whole, so the order of the lines, the blank lines between
        // sections and the spacing count as well as the values.
        Assert.Equal(
            "\n\n\n\n\n\n\n\n\n\n\n------------------------------\n" +
            "Write your message above this line.\nThe following data is necessary to improve the application and timely bug fixes." +
            "\n\nПриложение:\nVlogClicker" +
            "\nVersion app: 1.2.3" +
            "\nДата установки приложения: 12/23/2026 (м/д/г)" +
            "\n\nУстройство:\nБренд: Test Brand / Desktop" +
            "\nМодель: Test Machine / 8192(memory size) / 1024(graphics memory size)" +
            "\nВерсия ОС: TestOS 1" +
            "\nРазрешение экрана: 1080 x 1920 (Ш х В)" +
            "\nЯзык: English" +
            "\n\nПрогресс:\nОбщий доход: 2.50M" +
            "\nБонус при клике: 20.00" +
            "\nДоход в секунду: 20.00" +
            "\nОффлайн бонус: 20.00" +
            "\nКоличество кликов: 1234" +
            "\nКоличество улучшений: 7" +
            "\nКоличество оборудования: 3" +
            "\nУровень престижа: 2" +
            "\nИмя: A&B?C#D%E+F\"G'H\nI" +
            "\nПерсонаж: 11 К/Ж" +
            "\nПросмотров на канале: 999.00" +
            "\nЛайков на канале: 1.50K" +
            "\nПодписчиков на канале: 0.00" +
            "\nКомментариев на канале: 12.00" +
            "\nРепостов на канале: 1.00M" +
            "\nР-МА ДМ: 4 / Р-МА УД: 2",
            Uri.UnescapeDataString(body));
    }

    /// <summary>
    /// Italian stands for a language without a text of its own and gets the English one; Belarusian
    /// and Russian share a text.
    /// </summary>
    [Theory]
    [InlineData("Italian", "Write your message above this line.\nThe following data")]
    [InlineData("Belarusian", "Напишите ваше сообщение выше этой линии.\nНиже приведенные")]
    [InlineData("Russian", "Напишите ваше сообщение выше этой линии.\nНиже приведенные")]
    [InlineData("Ukrainian", "Напишіть ваше повідомлення вище за цю лінію.\nНижче наведені")]
    [InlineData("German", "Schreiben Sie Ihre Nachricht über diese Zeile.\nDie folgenden")]
    [InlineData("Spanish", "Escriba su mensaje encima de esta línea.\nLos datos")]
    public void The_request_line_follows_the_system_language_and_any_other_gets_english(string language, string line)
    {
        var host = Ready();
        // Changed after the launch, so the text has to be chosen at the moment of sending.
        host.Device.SystemLanguage = language;
        Rater(host).sendMailToUsBtn();
        var mail = Uri.UnescapeDataString(Body(host.Urls.Opened.Single()));
        Assert.StartsWith(new string('\n', 11) + new string('-', 30) + "\n" + line, mail);
        // The language is reported under the system's name even when the request line fell back to
        // English.
        Assert.Contains("\nЯзык: " + language + "\n", mail);
    }

    /// <summary>
    /// The line break ending each expected string proves that nothing follows the code; for
    /// character 0 the label and its space stand alone.
    /// </summary>
    [Theory]
    [InlineData(0, "\nПерсонаж: \n")]
    [InlineData(1, "\nПерсонаж: 1 Б/М\n")]
    [InlineData(4, "\nПерсонаж: 4 К/М\n")]
    [InlineData(13, "\nПерсонаж: 13 Р/Ж\n")]
    [InlineData(14, "\nПерсонаж: 14 И/Ж\n")]
    public void The_character_line_carries_its_code_and_stays_empty_before_any_character(int character, string line)
    {
        var host = Ready();
        choicePersonazh.ChoicePresonazh = character;
        Rater(host).sendMailToUsBtn();
        Assert.Contains(line, Uri.UnescapeDataString(Body(host.Urls.Opened.Single())));
    }

    [Fact]
    public void The_help_panels_button_sends_the_write_to_us_mail_and_reports_it()
    {
        var host = Ready();
        host.Score.showSpravkaPanel();
        host.RunSeconds(0.5f);
        // Counted after the panel has opened, so events reported by the launch or the opening do
        // not mix with the one the click must add.
        var sdkBefore = host.Analytics.Sdk.Count;
        host.Click("sendMailToUs");
        Assert.StartsWith(To + "%D0%9F%D0%B8%D1%81%D1%8C%D0%BC%D0%BE%20Tavlora%20mobile%20game&Body=%0A", Assert.Single(host.Urls.Opened));
        // One click is reported to two receivers under different spellings: "Spravka Buttons" with
        // "Send_Mail" here, "spravka_btn" with "send_mail" below.
        Assert.Equal(("Spravka Buttons", "Button", (object)"Send_Mail"), (host.Analytics.Engine[^1].name, host.Analytics.Engine[^1].values[0].Key, host.Analytics.Engine[^1].values[0].Value));
        var sdk = Assert.Single(host.Analytics.Sdk.Skip(sdkBefore));
        Assert.Equal(("spravka_btn", "button", (object)"send_mail"), (sdk.name, sdk.parameters[0].name, sdk.parameters[0].value));
    }
}
