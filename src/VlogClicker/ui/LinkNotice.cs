using VlogClicker.Platform;
using VlogClicker.Services;

namespace VlogClicker.Ui;

/// <summary>
/// A link the machine could not open (no browser, no mail program): a short notice over the screen with
/// the address, which a click copies to the clipboard. It goes by itself a few seconds later.
/// </summary>
public sealed class LinkNotice : Behaviour
{
    public const string FailedKey = "link_failed", CopiedKey = "link_copied";
    public const float ShownSeconds = 8f, AfterCopySeconds = 2f;

    public SceneObject notice = null!;
    public LocalizedText title = null!;
    public Text address = null!;
    private float hideAt;

    /// <summary>What the notice shows and a click copies: the page, or the mail's address alone.</summary>
    public string Address { get; private set; } = "";

    public override void Update()
    {
        if (Services.Urls.TryTakeFailed(out var url)) Show(url);
        if (notice.activeSelf && Time.unscaledTime >= hideAt) notice.SetActive(false);
    }

    private void Show(string url)
    {
        Address = AddressOf(url);
        address.text = Address;
        Say(FailedKey);
        notice.SetActive(true);
        hideAt = Time.unscaledTime + ShownSeconds;
    }

    /// <summary>The notice's click: the address on the clipboard, and the notice says so before it goes.</summary>
    public void Copy()
    {
        Services.Clipboard.SetText(Address);
        Say(CopiedKey);
        hideAt = Time.unscaledTime + AfterCopySeconds;
    }

    private void Say(string key)
    {
        title.key = key;
        title.UpdateText();
    }

    /// <summary>A mail's address without its subject and body, decoded; a page as it is.</summary>
    public static string AddressOf(string url)
    {
        if (!url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase)) return url;
        var to = url["mailto:".Length..];
        var query = to.IndexOf('?', StringComparison.Ordinal);
        if (query >= 0) to = to[..query];
        try
        {
            return Uri.UnescapeDataString(to);
        }
        catch (UriFormatException)
        {
            return to;
        }
    }
}
