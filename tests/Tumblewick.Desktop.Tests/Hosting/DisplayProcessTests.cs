using Tumblewick.Desktop.Tests.Preferences;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>A display that cannot be reached is one line and exit 1, never the crash Raylib's window set-up makes of it.</summary>
public sealed class DisplayProcessTests
{
    [Theory]
    [InlineData(":987", "could not open a window: the display :987 cannot be reached; --headless runs without one")]
    [InlineData("", "could not open a window: no display (DISPLAY and WAYLAND_DISPLAY are unset); --headless runs without one")]
    public void An_unreachable_display_says_so_in_one_line_and_exits_1(string display, string line)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var folder = new TempFolder().Created();
        using var game = GameProcess.StartIn(new() { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, "--quit-after", "1", "--data-dir", folder.Path);

        var (code, output, errors) = game.Wait();

        Assert.Equal((1, "", $"Tumblewick: {line}"), (code, output, errors.TrimEnd()));
    }
}
