using VlogClicker.Platform;
using VlogClicker.Services;

namespace VlogClicker.State;

// The settings' music switch and the help panel's links.
public sealed partial class Score
{
    /// <summary>The backdrop of the music switch while it is on (light green) and off (light red).</summary>
    public static readonly Rgba MusicOnTint = Rgba.Unit(0.7311321f, 1f, 0.74516f);
    public static readonly Rgba MusicOffTint = Rgba.Unit(1f, 0.44388f, 0.4292453f);

    public Image soundOnIcon = null!, soundOffIcon = null!, backGroundSoundIcon = null!;

    private GameSettings Links => GameSettings.Of(Services.Assets, Services.Log);

    /// <summary>The music switch: all sound off or on at once, reported, saved at once, shown.</summary>
    public void userToggleMusic()
    {
        string report, value;
        if (musicIsOn)
        {
            musicIsOn = false;
            Services.Log.Info("музыка выключена");
            Services.Audio.Paused = true;
            (report, value) = ("Music_OFF", "music_off");
        }
        else
        {
            musicIsOn = true;
            Services.Log.Info("музыка включена");
            Services.Audio.Paused = false;
            (report, value) = ("Music_ON", "music_on");
        }
        analytics.OnMusicIs(report);
        analytics.Sdk("music", "music", value);
        SaveKrasave();
        UpdateButtonMusicIcon();
    }

    /// <summary>Exactly one of the switch's two icons, and its backdrop tinted by the state.</summary>
    public void UpdateButtonMusicIcon()
    {
        soundOnIcon.enabled = musicIsOn;
        soundOffIcon.enabled = !musicIsOn;
        backGroundSoundIcon.color = musicIsOn ? MusicOnTint : MusicOffTint;
    }

    /// <summary>The privacy policy; the same button serves the help panel and the consent panel.</summary>
    public void PoliticConfidenButton()
    {
        Services.Urls.OpenUrl(Links.PrivacyPolicyUrl);
        if (GDPRPanel.activeSelf)
        {
            analytics.OnGDPRButtons("Privacy_Policy");
            analytics.Sdk("gdpr_pan", "btn", "Privacy_Policy");
        }
        else
        {
            analytics.OnSpravkaButtons("Privacy_Policy");
            analytics.Sdk("spravka_pan", "button", "Privacy_Policy");
        }
    }

    public void UserAgreementButton()
    {
        Services.Urls.OpenUrl(Links.TermsOfUseUrl);
        analytics.OnSpravkaButtons("User_Agreement");
        analytics.Sdk("spravka_pan", "button", "User_Agreement");
    }

    /// <summary>The music author's page: on VK for a Russian or Belarusian system, on YouTube for any other.</summary>
    public void MusicByButton()
    {
        var vk = Services.Device.SystemLanguage is "Russian" or "Belarusian";
        Services.Urls.OpenUrl(vk ? Links.MusicAuthorVk : Links.MusicAuthorYoutube);
        var text = vk ? "Verosko_vk" : "Verosko_youtube";
        analytics.OnSpravkaButtons(text);
        analytics.Sdk("spravka_pan", "button", text);
    }
}
