/*
 * Reads the machine's local time afresh on each call, nothing cached.
 */
#pragma warning disable RS0030 // the desktop's own clock lives here

namespace VlogClicker.Platform.Desktop;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
