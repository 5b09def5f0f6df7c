using System.Numerics;
using BenchmarkDotNet.Attributes;
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Testing;

namespace VlogClicker.Benchmarks;

/// <summary>
/// One second of the flying game in play (60 frames: the blogger kept in the air by Space, obstacles
/// coming in, scrolling and going, the physics stepping, points scored) against one second of the idle
/// main scene (the baseline). An iteration is <see cref="Seconds"/> such seconds of one run. The JIT
/// reaches its final code for these frames only after some twenty such iterations, so that many are
/// warm-up whatever the job says.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(Seconds)]
[WarmupCount(30)]
public class FlyingGame
{
    private const int Frames = 60;
    /// <summary>Seconds an iteration measures: about ten points, so a run that starts at none stays where obstacles come every two seconds.</summary>
    private const int Seconds = 20;
    private const int ScoreBand = 12;
    private TestHost flying = null!;
    private TestHost main = null!;
    private readonly InputFrame idle = new();
    private readonly InputFrame strike = new() { Struck = Keys.Space };
    private Rigidbody2D bird = null!;
    private SceneObject pipes = null!;
    private GameManagerFlappyBird game = null!;

    [GlobalSetup]
    public void Setup()
    {
        main = new TestHost().LaunchPastFirstRun("Bench");
        main.RunFrames(Frames);
        // A launch resets the process's statics: the flying host's, the same returning player, makes them
        // again as the main host had them, and its game loads its sounds into them.
        flying = new TestHost();
        var chance = new Random(17);
        flying.Random.Float = (min, max) => min + (max - min) * chance.NextSingle();
        flying.LaunchPastFirstRun("Bench");
        // The recording sound double keeps every effect of the whole run: its lists get their room here, so
        // their growth is not counted as the game's.
        flying.Audio.Played.Capacity = flying.Audio.Requested.Capacity = 100_000;
        flying.Audio.Played.Capacity = flying.Audio.PlayedVolumes.Capacity = 100_000;
        flying.Prefs.Values[GameManagerFlappyBird.RecordKey] = """{"scoreRecordFlappyBird":0,"isFirstEnter":false,"whenReklama":0}""";
        flying.Click("miniGamesButton");
        flying.RunSeconds(0.6f);
        flying.Click("flappyBirdPlay");
        for (var i = 0; i < 30 && flying.Scene.Name != FlyingScene.Name; i++) flying.RunFrames(1);
        NewRun();
    }

    /// <summary>
    /// Every iteration is a new run, flown two seconds so obstacles are on the way, then measured: so a
    /// run that ended in the iteration before is never measured on its game-over screen, and the score
    /// (which sets how often obstacles come) starts each iteration at the same place.
    /// </summary>
    [IterationSetup(Target = nameof(FlyingSecond))]
    public void NewRunEachIteration()
    {
        flying.Engine.LoadScene(FlyingScene.Name);
        NewRun();
        // The scene left behind is garbage: collected here, not inside the seconds measured.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>The iteration measured flight only: the run did not end and the obstacles' interval did not change.</summary>
    [IterationCleanup(Target = nameof(FlyingSecond))]
    public void CheckStillFlying()
    {
        if (game.IsOver) throw new InvalidOperationException("the run ended within the iteration: its seconds were not all flight");
        if (ScoreFlappyBird.scoreFlappyBird >= ScoreBand) throw new InvalidOperationException("the score passed the band of two-second obstacles");
    }

    private void NewRun()
    {
        game = flying.Scene.Require("Managers").GetRequired<GameManagerFlappyBird>();
        if (game.firstStartTutorialPanel.activeSelf) throw new InvalidOperationException("the tutorial was to be confirmed already");
        bird = flying.Scene.Require("bird").GetRequired<Rigidbody2D>();
        pipes = flying.Scene.Require("pipes");
        flying.Click("playButton");
        for (var i = 0; i < 2 * Frames; i++) Fly();
        if (game.IsOver) throw new InvalidOperationException("the blogger fell in the first two seconds");
    }

    [Benchmark(Baseline = true)]
    public void IdleMainSecond()
    {
        for (var i = 0; i < Frames; i++) main.Engine.Frame(TestHost.FrameTime, idle);
    }

    [Benchmark]
    public void FlyingSecond()
    {
        for (var i = 0; i < Frames; i++) Fly();
    }

    /// <summary>A frame of a player who strikes Space whenever the blogger sinks below the middle of the next gap.</summary>
    private void Fly()
    {
        var y = bird.gameObject.LocalPosition.Y;
        var sinking = bird.velocity.Y < 0 && y < NextGap() - 0.5f;
        flying.Engine.Frame(TestHost.FrameTime, sinking ? strike : idle);
    }

    private float NextGap()
    {
        var birdX = bird.gameObject.LocalPosition.X;
        var best = new Vector2(float.MaxValue, FlyingGameTable.SpawnerAt.Y);
        // By index: a foreach over the list's interface would box its enumerator, the benchmark's own garbage.
        var copies = pipes.Children;
        for (var i = 0; i < copies.Count; i++)
        {
            var o = copies[i];
            var p = o.LocalPosition;
            if (o.activeSelf && p.X + FlyingGameTable.PipeWidth / 2 > birdX - FlyingGameTable.BirdRadius && p.X < best.X) best = p;
        }
        return best.Y;
    }
}
