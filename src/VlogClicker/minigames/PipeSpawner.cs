using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>Makes the flying game's obstacles: one at once, then one whenever the score's interval has passed.</summary>
public sealed class PipeSpawner : Behaviour
{
    /// <summary>The hidden templates, in the order of <see cref="FlyingGameTable.Templates"/>.</summary>
    public SceneObject[] templates = [];
    /// <summary>The largest vertical offset of a new obstacle.</summary>
    public float height;
    /// <summary>The current spawn interval, from the score.</summary>
    public float maxTime;
    private float timer;
    private readonly Dictionary<string, CopyPool> pools = [];

    // The scoring triggers come with the copies; their sound is loaded once here.
    public override void Awake()
    {
        AddScoreFlappyBird.sound_plusScore = Sounds.Load(Services, Sounds.Coin);
        foreach (var t in templates)
        {
            pools[t.Name] = new CopyPool(t);
            pools[t.Name].Fill(CopyPool.MostOut(FlyingGameTable.Lifetime, ShortestInterval(t.Name)));
        }
    }

    /// <summary>The shortest interval at any score that makes obstacles of this template (past the tables' last rows nothing changes).</summary>
    private static float ShortestInterval(string template)
    {
        var shortest = float.PositiveInfinity;
        var last = Math.Max(FlyingGameTable.Intervals.Rows[^1].fromScore, FlyingGameTable.TemplateByScore.Rows[^1].fromScore);
        for (var score = 0; score <= last; score++)
            if (FlyingGameTable.TemplateByScore.At(score) == template) shortest = Math.Min(shortest, FlyingGameTable.Intervals.At(score));
        return shortest;
    }

    public override void Start() => Spawn(FlyingGameTable.FirstTemplate);

    public override void Update()
    {
        var score = ScoreFlappyBird.scoreFlappyBird;
        maxTime = FlyingGameTable.Intervals.At(score);
        if (timer > maxTime)
        {
            Spawn(FlyingGameTable.TemplateByScore.At(score));
            timer = 0;
        }
        timer += Time.deltaTime;
    }

    private void Spawn(string template)
    {
        var o = pools[template].Take(gameObject.LocalPosition + new Vector2(0, Services.Random.Range(-height, height)));
        CopyPool.Release(o, FlyingGameTable.Lifetime);
    }
}
