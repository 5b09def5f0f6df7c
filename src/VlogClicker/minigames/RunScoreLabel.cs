using System.Globalization;
using VlogClicker.Platform;

namespace VlogClicker.MiniGames;

/// <summary>The points of the current run and their label at the top; each game keeps its points in its own static.</summary>
public abstract class RunScoreLabel : Behaviour
{
    public Text label = null!;
    private ShownText<int>? shown;

    protected abstract int Points { get; set; }

    public override void Start() => Points = 0;

    public override void Update() => (shown ??= new ShownText<int>(label, Format)).Show(Points);

    private static string Format(int points) => points.ToString(CultureInfo.InvariantCulture);
}
