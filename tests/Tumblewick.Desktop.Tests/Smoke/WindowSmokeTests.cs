/*
 * Starts the built game as a separate process through VirtualScreen, has it save a gallery
 * screenshot into a temporary folder, and inspects the pixels. RunGame returns the exit code with
 * the combined output, which the assertions print when the game fails. The picture is judged
 * loosely, by size, number of colours and the tint at the top and bottom, so small drawing changes
 * do not break the test.
 */
using System.Diagnostics;
using Raylib_cs;
using Tumblewick.Desktop.Tests.Preferences;

namespace Tumblewick.Desktop.Tests.Smoke;

/// <summary>Runs the built game in a real window on the gallery and looks at the screenshot it saves.</summary>
public class WindowSmokeTests
{
    private const int Width = 800;
    private const int Height = 450;

    [DisplayFact]
    public void The_gallery_screenshot_has_the_window_size_a_sky_above_and_grass_below()
    {
        using var folder = new TempFolder().Created();
        var png = Path.Combine(folder.Path, "gallery.png");
        var (code, output) = RunGame(
            "--gallery", "--screenshot", png, "--screenshot-at", "0.5", "--size", $"{Width}x{Height}", "--data-dir", folder.Path);
        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.True(File.Exists(png), $"no screenshot: {output}");
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((Width, Height), (image.Width, image.Height));
            var colours = new HashSet<(byte, byte, byte)>();
            // Samples a grid of 30 rows by 40 columns, 1200 points in all, which is enough to tell
            // a drawn scene from a flat fill.
            for (int y = 0; y < Height; y += 15)
            {
                for (int x = 0; x < Width; x += 20)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            }
            Assert.True(colours.Count > 50, $"only {colours.Count} colours: a flat picture");
            // Both probes sit in the middle column, 4 pixels in from the top and bottom edges.
            var sky = Raylib.GetImageColor(image, Width / 2, 4);
            var ground = Raylib.GetImageColor(image, Width / 2, Height - 4);
            Assert.True(sky.B > sky.R && sky.B > sky.G, $"the top should be sky blue, not {sky}");
            Assert.True(ground.G > ground.B, $"the bottom should be ground, not {ground}");
        }
        finally
        {
            // The image lives in native memory, so it is released even when an assertion throws.
            Raylib.UnloadImage(image);
        }
    }

    private static (int Code, string Output) RunGame(params string[] arguments)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Tumblewick.Desktop.dll");
        var info = VirtualScreen.StartInfo("dotnet", [game, .. arguments]);
        using var process = Process.Start(info)!;
        // Both pipes are read while the game runs; waiting first could hang, because a full pipe
        // stops the child from writing.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            // The game may be a child of xvfb-run, so killing only the started process could leave
            // it running.
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
