using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>Drops photographers and coins from the top of the street, more often as the score grows, until the run is lost.</summary>
public sealed class SpawnPaparazzi : Behaviour
{
    public SceneObject paparazzi = null!, paparazziRun = null!, coins = null!;
    public float intervalPaparazzi = 1f;
    public float intervalCoin = RunGameTable.CoinInterval;
    /// <summary>The score is past the next level: photographers come running.</summary>
    public bool nextLvl;
    private CopyPool walking = null!, running = null!, coinPool = null!;

    public override void Awake()
    {
        (walking, running, coinPool) = (new(paparazzi), new(paparazziRun), new(coins));
        // Everything falls the whole street at the slowest speed at most, photographers at most every shortest interval.
        var fall = (RunGameTable.SpawnY - RunGameTable.GoneBelow) / Math.Min(RunGameTable.FallSpeed, RunGameTable.CoinFallSpeed);
        var photographers = CopyPool.MostOut(fall, RunGameTable.PaparazziIntervals.Rows.Min(r => r.value));
        walking.Fill(photographers);
        running.Fill(photographers);
        coinPool.Fill(CopyPool.MostOut(fall, intervalCoin));
    }

    public override void Start()
    {
        StartCoroutine(Photographers());
        StartCoroutine(Coins());
    }

    public override void Update()
    {
        var score = ScoreRunMan.scoreRunMan;
        intervalPaparazzi = RunGameTable.PaparazziIntervals.At(score);
        nextLvl = score > RunGameTable.NextLevelAbove;
    }

    // Times are game time: both stand still while the time scale is 0.
    private IEnumerator<object?> Photographers()
    {
        var next = Time.time + intervalPaparazzi;
        while (true)
        {
            yield return null;
            if (PlayerRunMan.lose) yield break;
            if (Time.time < next) continue;
            Drop(nextLvl ? running : walking);
            next += intervalPaparazzi;
        }
    }

    private IEnumerator<object?> Coins()
    {
        yield return Wait.Seconds(RunGameTable.CoinDelay);
        var next = Time.time + intervalCoin;
        while (true)
        {
            yield return null;
            if (PlayerRunMan.lose) yield break;
            if (Time.time < next) continue;
            next += intervalCoin;
            Drop(coinPool);
        }
    }

    private void Drop(CopyPool pool)
    {
        var x = Services.Random.Range(-RunGameTable.SpawnHalfWidth, RunGameTable.SpawnHalfWidth);
        pool.Take(new Vector2(x, RunGameTable.SpawnY));
    }
}
