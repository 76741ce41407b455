/*
 * Checks how command-line arguments become launch options or a refusal. Most cases call
 * CommandLine.Parse inside the test process and look at the options it returns or at the message
 * of the CommandLineException it throws. The last case runs the built game through GameProcess
 * instead, to see the exit code, the streams and the data folder a refusal leaves behind. The
 * cases share only a read-only path, so their order does not matter.
 */
using Tumblewick.Desktop.Hosting;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>The command line: what it accepts, and the one line it gives for what it refuses.</summary>
public class CommandLineTests
{
    // a file standing where a folder is named, so the cases need nothing made up front
    private static readonly string AFile = typeof(CommandLineTests).Assembly.Location;

    [Fact]
    public void Open_names_a_menu_to_show_after_start() =>
        Assert.Equal("missions", CommandLine.Parse(["--open", "missions"]).OpenMenu);

    /// <summary>
    /// The time has no seconds, so 23:50 must become 23:50:00. DateTime equality compares the ticks
    /// and ignores Kind, so this pins the clock reading but not whether it is marked as local.
    /// </summary>
    [Fact]
    public void Clock_starts_the_world_at_a_local_time() =>
        Assert.Equal(new DateTime(2027, 3, 1, 23, 50, 0), CommandLine.Parse(["--clock", "2027-03-01T23:50"]).ClockStart);

    /// <summary>
    /// The word after --autoplay is optional. In the last case the next argument is another option,
    /// which must not be taken for the player's name, so the expert stays.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autoplay" }, false)]
    [InlineData(new[] { "--autoplay", "expert" }, false)]
    [InlineData(new[] { "--autoplay", "novice" }, true)]
    [InlineData(new[] { "--autoplay", "--headless" }, false)]
    public void Autoplay_plays_as_the_expert_unless_asked_for_the_novice(string[] args, bool novice)
    {
        var options = CommandLine.Parse(args);
        Assert.True(options.Autoplay);
        Assert.Equal(novice, options.AutoplayNovice);
    }

    /// <summary>
    /// The comparison is case-sensitive, so "HE" shows that a code is accepted in capitals and kept
    /// as typed, not turned into "he".
    /// </summary>
    [Theory]
    [InlineData("de")]
    [InlineData("zh-TW")]
    [InlineData("HE")]
    public void Lang_takes_the_code_of_one_of_the_twelve_languages(string code) =>
        Assert.Equal(code, CommandLine.Parse(["--lang", code]).Language);

    /// <summary>
    /// Each text is only the beginning of the message. 4294967296 is 2^32, too big for the int a
    /// seed must fit. "--help -h" counts as one option given twice, and the message names the
    /// second spelling. In the --replay cases with a seed or autoplay the clash is what gets
    /// reported, though nothing here creates the replay file.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--clock", "2027-13-01T10:00" }, "--clock wants a local time")]
    [InlineData(new[] { "--clock", "9999-12-31T23:59" }, "--clock wants a time from 1970-01-01 to 9998-12-31")]
    [InlineData(new[] { "--clock", "1969-12-31T23:59" }, "--clock wants a time from 1970-01-01 to 9998-12-31")]
    [InlineData(new[] { "--seed", "4294967296" }, "--seed wants a whole number from -2147483648 to 2147483647, not '4294967296'")]
    [InlineData(new[] { "--clock", "tomorrow" }, "--clock wants a local time")]
    [InlineData(new[] { "--open", "nowhere" }, "--open opens")]
    [InlineData(new[] { "--open" }, "--open needs a value")]
    [InlineData(new[] { "--bogus" }, "unknown argument '--bogus'")]
    [InlineData(new[] { "--lang", "xx" }, "--lang knows en, da, de, es, fr, el, it, pt, zh, he, ru, zh-TW, not 'xx'")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given twice")]
    [InlineData(new[] { "--headless", "--autoplay", "--headless" }, "--headless is given twice")]
    [InlineData(new[] { "--help", "-h" }, "-h is given twice")]
    [InlineData(new[] { "--autoplay", "newbie" }, "--autoplay plays as novice or expert, not 'newbie'")]
    [InlineData(new[] { "--report", "/proc/tumblewick-report.json" }, "--report cannot write '/proc/tumblewick-report.json'")]
    [InlineData(new[] { "--report", "/tmp" }, "--report '/tmp' is a folder")]
    [InlineData(new[] { "--replay", "/tmp/no-such-run.twreplay" }, "replay '/tmp/no-such-run.twreplay' does not exist")]
    [InlineData(new[] { "--replay", "/tmp/r.twreplay", "--seed", "3" }, "--replay plays the recorded seed")]
    [InlineData(new[] { "--replay", "/tmp/r.twreplay", "--autoplay" }, "--replay plays the recorded seed")]
    [InlineData(new[] { "--replay-speed", "2" }, "--replay-speed needs --replay FILE")]
    [InlineData(new[] { "--replay", "/tmp/r.twreplay", "--replay-speed", "3" }, "--replay-speed is 1, 2 or 4")]
    public void A_bad_command_line_is_refused_in_one_line(string[] args, string start)
    {
        // Throws wants exactly this type, so a parser that let a FormatException or
        // OverflowException through would fail the case.
        var ex = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.StartsWith(start, ex.Message);
        Assert.DoesNotContain('\n', ex.Message);
    }

    [Fact]
    public void A_data_dir_that_names_a_file_is_refused()
    {
        var ex = Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--data-dir", AFile]));
        // The path is known here, so the whole message is compared, not just its beginning.
        Assert.Equal($"--data-dir '{AFile}' is a file, not a folder", ex.Message);
    }

    [Fact]
    public void A_bad_command_line_exits_2_with_one_line_and_writes_nothing()
    {
        // The folder exists and is empty before the run, so a lock, log or store made before the
        // arguments were refused would show up in Names() below.
        using var folder = new Preferences.TempFolder().Created();
        var (code, output, errors) = GameProcess.Run("--headless", "--data-dir", folder.Path, "--lang", "xx");

        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.Empty(folder.Names());
    }
}
