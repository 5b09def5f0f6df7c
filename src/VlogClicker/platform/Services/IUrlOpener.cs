namespace VlogClicker.Platform;

public interface IUrlOpener
{
    void OpenUrl(string url);

    /// <summary>
    /// A link that could not be opened (refused, no opener, or the opener said it failed), once each, in the
    /// order they failed; false while none is waiting. Asked once a frame, so it costs nothing when empty.
    /// </summary>
    bool TryTakeFailed(out string url);
}
