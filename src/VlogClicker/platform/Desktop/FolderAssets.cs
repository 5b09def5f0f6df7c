/*
 * Reads text assets by relative name from one root folder; both lookups go through Resolve, so a
 * name leading outside the root counts as missing.
 */
#pragma warning disable RS0030 // the read-only asset files live here

namespace VlogClicker.Platform.Desktop;

/// <summary>The read-only asset folder next to the executable.</summary>
public sealed class FolderAssets(string root) : IAssets
{
    public string Root { get; } = Path.GetFullPath(root);

    private string? Resolve(string relative)
    {
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        // The separator belongs to the prefix: under root /g/assets, "../assets2/a" becomes
        // /g/assets2/a, which a bare prefix test would accept.
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    public string? ReadText(string relativePath)
    {
        var p = Resolve(relativePath);
        if (p == null || !File.Exists(p)) return null;
        try
        {
            return File.ReadAllText(p);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public bool Exists(string relativePath) => Resolve(relativePath) is { } p && File.Exists(p);
}
