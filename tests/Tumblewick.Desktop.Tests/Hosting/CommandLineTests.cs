using Tumblewick.Desktop.Hosting;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>The command line: what it accepts, and the one line it gives for what it refuses.</summary>
public class CommandLineTests
{
    [Fact]
    public void Open_names_a_menu_to_show_after_start() =>
        Assert.Equal("missions", CommandLine.Parse(["--open", "missions"]).OpenMenu);

    [Fact]
    public void Clock_starts_the_world_at_a_local_time() =>
        Assert.Equal(new DateTime(2027, 3, 1, 23, 50, 0), CommandLine.Parse(["--clock", "2027-03-01T23:50"]).ClockStart);

    [Theory]
    [InlineData(new[] { "--clock", "2027-13-01T10:00" }, "--clock wants a local time")]
    [InlineData(new[] { "--clock", "tomorrow" }, "--clock wants a local time")]
    [InlineData(new[] { "--open", "nowhere" }, "--open opens")]
    [InlineData(new[] { "--open" }, "--open needs a value")]
    [InlineData(new[] { "--bogus" }, "unknown argument '--bogus'")]
    public void A_bad_command_line_is_refused_in_one_line(string[] args, string start)
    {
        var ex = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.StartsWith(start, ex.Message);
        Assert.DoesNotContain('\n', ex.Message);
    }
}
