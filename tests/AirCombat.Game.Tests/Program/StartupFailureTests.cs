/*
 * Launches the real program headless against an unusable save directory or damaged data files, and
 * checks the exit code and the words on stderr. Directory cases run the shared build with a bad
 * --data-dir; data cases first make a ProgramCopy, damage its Assets and run that copy. A last
 * case checks that a healthy run stopped by its time limit ends with zero and reports the
 * unfinished game.
 */
using System.Text.RegularExpressions;

namespace AirCombat.Game.Tests.Program;

/// <summary>What the real program says and how it ends when its directory or its data cannot be used.</summary>
public class StartupFailureTests
{
    private const int BadCommandLine = 2;
    private const int BrokenData = 5;

    /// <summary>
    /// These are labels, not paths: the real paths depend on a temp directory that exists only
    /// while the test runs, so the test maps each label to a path and to its expected message.
    /// </summary>
    public static TheoryData<string> UnusableDirectories => new() { "a file", "under a file", "read-only parent", "too long" };

    [Theory]
    [MemberData(nameof(UnusableDirectories))]
    public void AnUnusableDataDirectoryIsSaidAndEndsWithTwo(string kind)
    {
        using var temp = new Save.TempDirectory();
        var file = Path.Combine(temp.Path, "save.txt");
        File.WriteAllText(file, "not a directory");
        // This switch and the one below must stay in step, since a label missing from both falls
        // into the "too long" arm. That arm builds a 300-character name, above the 255 that common
        // file systems allow for one path component.
        string dir = kind switch
        {
            "a file" => file,
            "under a file" => Path.Combine(file, "saves"),
            "read-only parent" => ReadOnlyParent(temp.Path),
            _ => Path.Combine(temp.Path, new string('d', 300)),
        };
        var expected = kind switch
        {
            "a file" => "is a file, not a directory",
            "under a file" => "is a file, so",
            "read-only parent" => "no permission",
            _ => "too long",
        };

        var run = ProgramRun.Start(new[] { "--headless", "--frames", "5", "--data-dir", dir });

        Assert.True(run.exitCode == BadCommandLine, $"exit {run.exitCode}: {run.Output}");
        Assert.Contains("--data-dir cannot be used", run.stderr, StringComparison.Ordinal);
        Assert.Contains(expected, run.stderr, StringComparison.Ordinal);
        // .NET starts stack trace lines with this text, so its absence shows the failure was
        // reported in words and not left to an exception dump.
        Assert.DoesNotContain("   at ", run.Output, StringComparison.Ordinal);
        // The program must refuse the path without overwriting the file that stands in its way.
        Assert.Equal("not a directory", File.ReadAllText(file));
    }

    // Each row breaks one data file of a private copy of the program; the message must name the
    // file, the place and why, with no stack trace.
    [Theory]
    [InlineData("Data/planes.json", "\"maxHP\": 2,", "\"maxHP\": \"two\",", new[] { "planes.json", "maxHP", "number" })]
    [InlineData("Data/planes.json", null, "{ \"planes\": [ { \"name\": ", new[] { "planes.json", "not valid JSON", "line" })]
    [InlineData("Data/enemies.json", "\"eType\": \"EASY\"", "\"eType\": \"SCARY\"", new[] { "enemies.json", "eType", "SCARY" })]
    [InlineData("Data/enemies.json", null, "", new[] { "enemies.json" })]
    [InlineData("Data/effects.json", "\"name\": \"Eff_Explode/Fire\"", "\"name\": \"Eff_Explode/Flame\"", new[] { "effects.json", "Eff_Explode/Fire" })]
    [InlineData("Data/ground.json", "\"design\": \"desert\"", "\"design\": \"moon\"", new[] { "ground.json", "line ", "$.stages[1].design", "moon" })]
    public void ABrokenDataFileIsSaidAndEndsWithItsCode(string file, string? find, string replace, string[] expected)
    {
        using var copy = new ProgramCopy();
        var path = Path.Combine(copy.Assets, file);
        var text = File.ReadAllText(path);
        // Fails with a clear message when the shipped data has changed and the text to break is
        // gone. ReplaceFirst depends on this check, because a missing text gives index -1, which
        // cannot be used as a slice bound.
        Assert.True(find == null || text.Contains(find, StringComparison.Ordinal), $"{file} no longer holds {find}");
        // A null find swaps the whole file for the replacement, so the row with an empty
        // replacement leaves an empty enemies.json.
        File.WriteAllText(path, find == null ? replace : ReplaceFirst(text, find, replace));

        // The save directory lies inside the copy, so it is deleted along with it.
        var run = ProgramRun.Start(new[] { "--headless", "--frames", "5", "--data-dir", Path.Combine(copy.Root, "save") }, program: copy.Program);

        Assert.True(run.exitCode == BrokenData, $"exit {run.exitCode}: {run.Output}");
        foreach (var e in expected)
            Assert.Contains(e, run.stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingDataFolderIsSaidAndEndsWithItsCode()
    {
        using var copy = new ProgramCopy();
        Directory.Delete(copy.Assets, recursive: true);

        var run = ProgramRun.Start(new[] { "--headless", "--frames", "5", "--data-dir", Path.Combine(copy.Root, "save") }, program: copy.Program);

        Assert.True(run.exitCode == BrokenData, $"exit {run.exitCode}: {run.Output}");
        Assert.Contains("data folder", run.stderr, StringComparison.Ordinal);
        // The message must give the full path of the missing folder, and the copy's unique name
        // proves that the program looked beside itself and not in the shared build.
        Assert.Contains(copy.Assets, run.stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void AHeadlessRunCutShortReportsTheRunInProgress()
    {
        using var temp = new Save.TempDirectory();

        var run = ProgramRun.Start(new[] { "--headless", "--autoplay", "--seed", "3", "--seconds", "30", "--data-dir", temp.Path });

        Assert.True(run.exitCode == 0, run.Output);
        var m = Regex.Match(run.stdout, @"a run in progress: score (\d+), (\d+) kills");
        Assert.True(m.Success, run.stdout);
        // A score above zero shows that autoplay really played before the time ran out.
        Assert.True(int.Parse(m.Groups[1].Value) > 0, m.Value);
    }

    /// <summary>
    /// Changes only the first match, which lets a row predict the reported place: the ground.json
    /// row expects $.stages[1].design, so the first "desert" must belong to the stage at index 1.
    /// The find text must be present.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replace)
    {
        int at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }

    // Root writes anywhere it may; the kernel's own tree refuses even root.
    private static string ReadOnlyParent(string temp)
    {
        if (Environment.UserName == "root" && Directory.Exists("/sys/kernel"))
            return "/sys/aircombat-test/saves";
        var parent = Path.Combine(temp, "locked");
        Directory.CreateDirectory(parent);
        // Read and execute without write lets the program walk into the folder but create nothing
        // there. The mode call is skipped on Windows, which does not support it.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(parent, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return Path.Combine(parent, "saves");
    }
}
