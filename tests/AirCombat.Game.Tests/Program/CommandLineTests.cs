/*
 * Checks option parsing directly through CommandLine.Parse, then once end to end by launching the
 * built assembly with dotnet and reading its exit code and stderr. The in-process tests rest on
 * one contract: good arguments give an options object and a null error, while bad ones give null
 * and a message that is not blank.
 */
namespace AirCombat.Game.Tests.Program;

public class CommandLineTests
{
    [Fact]
    public void GoodOptionsAreRead()
    {
        var o = CommandLine.Parse(new[] { "--headless", "--seed", "42", "--seconds", "1.5", "--data-dir", "/tmp/x", "--lang", "ko", "--autoplay" }, out var err);
        Assert.NotNull(o);
        Assert.Null(err);
        Assert.True(o!.headless);
        Assert.True(o.autoplay);
        Assert.Equal(42, o.seed);
        // The seconds are turned into frames at 60 a second, so 1.5 becomes 90.
        Assert.Equal(90, o.frames);
        Assert.Equal("/tmp/x", o.dataDir);
        Assert.Equal("ko", o.lang);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed")]
    [InlineData("--frames", "-3")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "1e30")]
    [InlineData("--lang", "de")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot", "a.png", "--headless")]
    [InlineData("--size", "360")]
    [InlineData("--size", "360x")]
    [InlineData("--size", "-360x640")]
    [InlineData("--size", "100x640")]
    [InlineData("--size", "360x640x2")]
    [InlineData("--size", "360x640", "--headless")]
    public void BadOptionsSayWhatIsWrong(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var err));
        Assert.False(string.IsNullOrWhiteSpace(err));
    }

    [Theory]
    [InlineData("360x640", 360, 640)]
    [InlineData("1080X1920", 1080, 1920)]
    public void AWindowSizeIsRead(string text, int width, int height)
    {
        var o = CommandLine.Parse(new[] { "--size", text }, out var err);
        // The parser's own error serves as the assertion message, so a rejected size shows its
        // reason.
        Assert.True(o != null, err);
        Assert.Equal((width, height), o!.size);
    }

    [Fact]
    public void TheProgramExitsWithTwoOnABadOption()
    {
        // The inner quotes keep an assembly path with spaces in one argument.
        var psi = new System.Diagnostics.ProcessStartInfo("dotnet", $"\"{typeof(CommandLine).Assembly.Location}\" --frobnicate")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var p = System.Diagnostics.Process.Start(psi)!;
        // Draining stderr before waiting keeps the child from blocking on a full error pipe.
        var stderr = p.StandardError.ReadToEnd();
        p.WaitForExit(30000);
        Assert.Equal(2, p.ExitCode);
        Assert.Contains("unknown option '--frobnicate'", stderr, StringComparison.Ordinal);
    }
}
