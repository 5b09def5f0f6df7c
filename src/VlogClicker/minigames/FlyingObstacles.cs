using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>Makes the flying game's obstacles: one at once, then one whenever the score's interval has passed.</summary>
public sealed class PipeSpawner : Behaviour
{
    public SceneObject pipe = null!, pipe1 = null!, pipe2 = null!, pipe3 = null!, pipe4 = null!;
    /// <summary>The largest vertical offset of a new obstacle.</summary>
    public float height;
    /// <summary>The current spawn interval, from the score.</summary>
    public float maxTime;
    private float timer;
    private readonly Dictionary<SceneObject, CopyPool> pools = [];

    // The scoring triggers come with the copies; their sound is loaded once here.
    public override void Awake()
    {
        AddScoreFlappyBird.sound_plusScore = Services.Audio.LoadEffect(MiniGameSounds.Coin);
        foreach (var t in (ReadOnlySpan<SceneObject>)[pipe, pipe1, pipe2, pipe3, pipe4])
        {
            pools[t] = new CopyPool(t);
            pools[t].Fill(CopyPool.MostOut(FlyingGameTable.Lifetime, ShortestInterval(t.Name)));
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

    public override void Start() => Spawn(pipe1);

    public override void Update()
    {
        var score = ScoreFlappyBird.scoreFlappyBird;
        maxTime = FlyingGameTable.Intervals.At(score);
        if (timer > maxTime)
        {
            Spawn(Template(FlyingGameTable.TemplateByScore.At(score)));
            timer = 0;
        }
        timer += Time.deltaTime;
    }

    private SceneObject Template(string name) => name switch
    {
        "pipe1" => pipe1,
        "pipe2" => pipe2,
        "pipe3" => pipe3,
        "pipe4" => pipe4,
        _ => pipe,
    };

    private void Spawn(SceneObject template)
    {
        var o = pools[template].Take(gameObject.LocalPosition + new Vector2(0, Services.Random.Range(-height, height)));
        CopyPool.Release(o, FlyingGameTable.Lifetime);
    }
}

/// <summary>The trigger in an obstacle's gap: passing it scores a point.</summary>
public sealed class AddScoreFlappyBird : Behaviour
{
    /// <summary>Loaded by the spawner, once a scene start rather than once a copy.</summary>
    public static int sound_plusScore;

    public override void OnTriggerEnter2D(SceneObject other)
    {
        ScoreFlappyBird.scoreFlappyBird++;
        MiniGameSounds.Play(Services, sound_plusScore);
    }
}

/// <summary>Scrolls one obstacle to the left.</summary>
public sealed class MoveLeft : Behaviour
{
    public float speed;

    public override void Update() => gameObject.LocalPosition += new Vector2(-speed * Time.deltaTime, 0);
}
