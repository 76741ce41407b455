namespace Tumblewick.Server.Tests.Stores;

/// <summary>Ways an SQLite file goes bad on disk.</summary>
internal static class SqliteFiles
{
    /// <summary>Keeps the header, so the file still opens, and overwrites every page after the first with noise.</summary>
    public static void Damage(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var noise = new Random(7);
        for (var i = 4096; i < bytes.Length; i++)
        {
            bytes[i] = (byte)noise.Next(256);
        }
        File.WriteAllBytes(file, bytes);
    }

    public static void Garbage(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "this is not a database, just some words that happen to be in the file");
    }
}
