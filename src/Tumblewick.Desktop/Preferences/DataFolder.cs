namespace Tumblewick.Desktop.Preferences;

/// <summary>Where the game keeps prefs.db and its logs unless <c>--data-dir</c> says otherwise.</summary>
public static class DataFolder
{
    public const string AppFolderName = "Tumblewick";

    /// <summary>The per-user application-data folder plus "Tumblewick", created if missing.</summary>
    public static string Default()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
        if (root.Length == 0)
        {
            // Without it the profile would land in whatever folder the game was started from.
            throw new InvalidOperationException("this system reports no per-user application-data folder; pass --data-dir");
        }

        string folder = Path.Combine(root, AppFolderName);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
