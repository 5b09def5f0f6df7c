/*
 * Reads the options, plays the requested days with one Player, then prints a heading, the ledger
 * and the real time taken. An argument it does not know ends the run with exit code 2 before any
 * play starts.
 */
using System.Diagnostics;
using System.Globalization;
using VlogClicker.Playtest;

// dotnet run --project tools/playtest -c Release -- [days] [--held-multiplier] [--count-wait] [--verbose]
var days = 14;
var held = false;
var verbose = false;
var countWait = false;
foreach (var arg in args)
{
    // Order is free and a later day count replaces an earlier one. NumberStyles.None accepts
    // digits alone, so "-7" and "+7" reach the usage error, as does "0".
    if (arg == "--held-multiplier") held = true;
    else if (arg == "--verbose") verbose = true;
    else if (arg == "--count-wait") countWait = true;
    else if (int.TryParse(arg, NumberStyles.None, CultureInfo.InvariantCulture, out var d) && d > 0) days = d;
    else
    {
        Console.Error.WriteLine($"playtest: unknown argument \"{arg}\"; usage: playtest [days] [--held-multiplier] [--count-wait] [--verbose]");
        return 2;
    }
}

var watch = Stopwatch.StartNew();
var player = new Player(held, countWait, verbose);
player.Play(days);
Console.WriteLine($"Playtest: {days} days of an hour's play, 23 hours closed, {Player.TapsPerSecond:0} taps a second"
                  + (countWait ? "; the best value counts the wait for it" : "")
                  + (held ? "; resets at each gate with the multiplier held at 1" : ""));
Console.WriteLine();
player.Ledger.Print(Console.Out);
Console.WriteLine($"({watch.Elapsed.TotalSeconds:0.0} s)");
return 0;
