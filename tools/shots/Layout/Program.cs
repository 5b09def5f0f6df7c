using System.Globalization;
using System.Text.RegularExpressions;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Testing;

// dotnet run --project tools/shots/Layout -- > layout.sh
// Builds each scene headless as the game does and prints, as a bash associative array, the canvas
// centre (y down, as a tap gives it) of every named object at rest: at["scene.name"]="x y".
// A name met twice in one scene keeps its first object, the one built first.
var host = new TestHost().Launch();
host.RunFrames(2);
var scenes = new[] { MainScene.Name }.Concat(VlogClicker.MiniGames.MiniGameTable.All.Select(g => g.Scene));
var plain = new Regex("^[A-Za-z0-9_]+$");
Console.WriteLine("declare -A at");
foreach (var name in scenes)
{
    if (name != MainScene.Name)
    {
        host.Engine.LoadScene(name);
        host.RunFrames(2);
    }
    var seen = new HashSet<string>();
    foreach (var o in host.Scene.AllObjects())
    {
        if (!plain.IsMatch(o.Name) || !seen.Add(o.Name)) continue;
        var c = TreeWalker.ScreenCenter(o);
        if (!float.IsFinite(c.X) || !float.IsFinite(c.Y)) continue;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"at[{name}.{o.Name}]=\"{MathF.Round(c.X)} {MathF.Round(c.Y)}\""));
    }
}
