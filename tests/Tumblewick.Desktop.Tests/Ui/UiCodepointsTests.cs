/*
 * Checks which characters are gathered for the display font and the Chinese font from a content
 * folder. Each test gets its own folder path, but only the test that writes files creates it.
 */
using Tumblewick.Desktop.Ui;

namespace Tumblewick.Desktop.Tests.Ui;

public sealed class UiCodepointsTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "tw-ui-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may never have been created, and deleting a missing one would throw.
        if (Directory.Exists(_content))
        {
            Directory.Delete(_content, true);
        }
    }

    [Fact]
    public void Characters_of_every_localisation_file_are_collected_whatever_its_format()
    {
        // The extra level shows that subfolders are searched as well.
        var folder = Directory.CreateDirectory(Path.Combine(_content, "localisation", "nested")).FullName;
        File.WriteAllText(Path.Combine(folder, "terms.csv"), "key,he,zh\nMenu/Play,שחק,开始\n");
        File.WriteAllText(Path.Combine(_content, "localisation", "ru.json"), "{\"Menu/Play\": \"Играть\\t\"}");
        var (display, chinese) = UiCodepoints.Collect(_content, []);
        Assert.Contains('ח', display);
        Assert.Contains('И', display);
        // The order counts: 始 (U+59CB) must come before 开 (U+5F00), although the file has them the
        // other way round.
        Assert.Equal(new[] { (int)'开', '始' }.Order(), chinese);
        Assert.DoesNotContain('\n', display);
    }

    [Fact]
    public void Without_localisation_files_the_display_font_still_gets_ascii_and_latin_1()
    {
        var (display, chinese) = UiCodepoints.Collect(_content, []);
        Assert.Contains('A', display);
        Assert.Contains('é', display);
        Assert.Contains('€', display);
        Assert.Empty(chinese);
    }
}
