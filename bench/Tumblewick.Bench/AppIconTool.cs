using Tumblewick.Desktop.Window;

namespace Tumblewick.Bench;

/// <summary>Writes the game's icon as the PNG the release packages carry (the window paints its own).</summary>
internal static class AppIconTool
{
    public const string FolderVariable = "TUMBLEWICK_ICON_DIR";

    public static void Run()
    {
        string folder = Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } dir ? dir : Path.Combine("packaging", "icons");
        Directory.CreateDirectory(folder);
        foreach (int size in new[] { 256, 512 })
        {
            string path = Path.GetFullPath(Path.Combine(folder, $"tumblewick-{size}.png"));
            Console.WriteLine(WindowIcon.Export(path, size) ? $"wrote {path}" : $"could not write {path}");
        }
    }
}
