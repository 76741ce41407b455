namespace Tumblewick.Desktop.Hosting;

/// <summary>
/// The files and folders the command line names, checked before anything starts: a report that
/// could not be written would otherwise be lost only after the whole run.
/// </summary>
internal static class LaunchPaths
{
    public static void Check(LaunchOptions o)
    {
        if (o.DataDir != null && File.Exists(o.DataDir))
        {
            throw new CommandLineException($"--data-dir '{o.DataDir}' is a file, not a folder");
        }
        if (o.ReportPath != null)
        {
            CheckWritable("--report", o.ReportPath);
        }
    }

    // the report is written through a temporary file beside it, so that is what must be creatable
    private static void CheckWritable(string flag, string path)
    {
        if (Directory.Exists(path))
        {
            throw new CommandLineException($"{flag} '{path}' is a folder, not a file");
        }
        try
        {
            if (File.Exists(path) && new FileInfo(path).IsReadOnly)
            {
                throw new UnauthorizedAccessException("the file is read-only");
            }
            using (new FileStream(path + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"{flag} cannot write '{path}': {ex.Message.ReplaceLineEndings(" ")}");
        }
    }
}
