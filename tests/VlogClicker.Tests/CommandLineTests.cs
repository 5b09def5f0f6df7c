/*
 * Runs the built desktop program as a separate process and checks its exit code, its two output
 * streams and what it leaves on disk. Every test goes through Desktop, which waits for the program
 * to end and returns a Run with the complete text of both streams. Paths come from a TempFolder
 * made for the test, so no real data folder is involved.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using VlogClicker.Desktop;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The desktop program as a shell sees it: what it prints where, its exit code, and the files it leaves.</summary>
public class CommandLineTests
{
    /// <summary>
    /// Public because a public theory takes it as a parameter; inside this class the name hides
    /// System.IO.Stream.
    /// </summary>
    public enum Stream { Output, Error }

    /// <summary>
    /// Each row holds the arguments, the exit code, the stream that speaks and a fragment of what
    /// it says; 0 goes with output and 2 with error.
    /// </summary>
    public static TheoryData<string[], int, Stream, string> EndsAtOnce => new()
    {
        { ["--help"], 0, Stream.Output, "Exit codes:" },
        { ["-h"], 0, Stream.Output, "Exit codes:" },
        // Help wins over what else the line asks for, as a reader of the line expects.
        { ["--frames", "10", "--export", "out.json", "--help"], 0, Stream.Output, "Exit codes:" },
        { ["--version"], 0, Stream.Output, "VlogClicker " },
        { ["--bogus"], 2, Stream.Error, "unknown option --bogus" },
        { ["--frames", "0"], 2, Stream.Error, "--frames needs a positive number" },
        { ["--restore", "newest"], 2, Stream.Error, "--restore needs the number" },
        { ["--lang"], 2, Stream.Error, "--lang needs a value" },
        { ["--screenshot", ""], 2, Stream.Error, "needs a path" },
        { ["--restore", "1", "--import", "a.json"], 2, Stream.Error, "give one of them" },
        { ["--force"], 2, Stream.Error, "--force only lets" },
    };

    [Theory]
    [MemberData(nameof(EndsAtOnce))]
    public void A_line_that_ends_at_once_says_so_on_its_stream_and_creates_no_data_folder(string[] line, int exit, Stream stream, string said)
    {
        using var temp = new TempFolder();
        var dataDir = temp["new-data"];
        // The data folder comes first, so a row that ends in an option without its value, such as
        // --lang, really has nothing after it.
        var run = Desktop(["--data-dir", dataDir, .. line]);

        Assert.Equal(exit, run.Exit);
        // Picks the stream that must speak and the one that must stay empty, so text on the wrong
        // stream fails too.
        var (spoken, silent) = stream == Stream.Output ? (run.Output, run.Error) : (run.Error, run.Output);
        Assert.Contains(said, spoken);
        Assert.Equal("", silent);
        // A bad line is answered with the usage, whatever was wrong in it.
        if (exit == 2) Assert.Contains(Options.Usage, run.Error);
        Assert.False(Directory.Exists(dataDir), "the data folder was made");
    }

    [Fact]
    public void Help_gives_every_option_a_line_of_its_own()
    {
        var help = Desktop(["--help"]).Output.Split('\n');
        // Takes the option names from the usage text, so an option added there without its own
        // help line fails here.
        foreach (Match option in Regex.Matches(Options.Usage, @"--[a-z-]+"))
            Assert.Single(help, l => Regex.IsMatch(l, $@"^\s+(-h, )?{option.Value}\b"));
    }

    [Fact]
    public void Version_is_the_release_without_the_build_hash()
    {
        var run = Desktop(["--version"]);
        // The line ending is normalised because Windows prints two characters; \S* lets a suffix
        // through, which is why the plus sign is ruled out separately below.
        Assert.Matches(@"^VlogClicker \d+\.\d+\.\d+\S*\n$", run.Output.ReplaceLineEndings("\n"));
        Assert.DoesNotContain("+", run.Output);
    }

    [Fact]
    public void Importing_a_file_that_is_not_there_leaves_a_new_or_empty_data_folder_as_it_was()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp["empty"]);
        Directory.CreateDirectory(temp["a-folder.json"]);
        TempFolder.MakePipe(temp["pipe.json"]);

        foreach (var (dataDir, from, said) in new[]
                 {
                     (temp["new"], temp["missing.json"], "there is no such file"),
                     (temp["empty"], temp["missing.json"], "there is no such file"),
                     (temp["new"], temp["a-folder.json"], "this is a folder, not a save file"),
                     // A pipe would hold the read for ever, after the folder had been made.
                     (temp["new"], temp["pipe.json"], "this is not a regular file"),
                 })
        {
            var run = Desktop(["--data-dir", dataDir, "--import", from]);
            Assert.Equal(2, run.Exit);
            Assert.Contains($"--import {from}: {said}; nothing was changed", run.Error);
            Assert.Equal("", run.Output);
            // Passes for a folder that is absent or empty; the check after the loop is stricter
            // and wants the new one still absent.
            Assert.True(!Directory.Exists(dataDir) || Directory.GetFileSystemEntries(dataDir).Length == 0,
                $"{dataDir} holds {string.Join(", ", Directory.Exists(dataDir) ? Directory.GetFileSystemEntries(dataDir) : [])}");
        }
        Assert.False(Directory.Exists(temp["new"]));
    }

    private sealed record Run(int Exit, string Output, string Error);

    // The built program beside the tests, started as a player's shell would; nothing here opens a window.
    private static Run Desktop(string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "VlogClicker.Desktop.exe" : "VlogClicker.Desktop");
        // The arguments go over as a list, so an empty one reaches the program as it is, without
        // quoting.
        var start = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        // Both reads start before the wait: a program that filled an unread pipe would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(30_000), $"{program} {string.Join(' ', args)} did not end");
        // Result waits for each stream to end, so the text is complete even if the process exits
        // first.
        return new Run(process.ExitCode, output.Result, error.Result);
    }
}
