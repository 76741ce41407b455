using System.Globalization;
using Tumblewick.Desktop.Preferences;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.PrefsCrashWriter;

/// <summary>
/// Writes to prefs.db in FOLDER until killed. After each write (or group) returns it prints one
/// line: the key in burst mode, the stamp in groups mode, the key and its value in profile mode.
/// Every printed line is a promise the kill test holds the store to.
/// </summary>
public static class Program
{
    private const int MaxWrites = 1_000_000;

    public static int Main(string[] args)
    {
        if (args.Length != 3 || args[1] is not (CrashWrites.BurstMode or CrashWrites.GroupsMode or ProfileWrites.Mode))
        {
            Console.Error.WriteLine("usage: Tumblewick.PrefsCrashWriter FOLDER burst|groups|profile TAG-OR-FIRST-STAMP-OR-SEED[@KILL-AFTER-US]");
            return 2;
        }

        using var store = SqlitePreferences.Open(args[0], Console.Error.WriteLine);
        if (args[1] == CrashWrites.BurstMode)
        {
            WriteBurst(store, args[2]);
        }
        else if (args[1] == ProfileWrites.Mode)
        {
            ProfileWrites.Run(store, args[2], MaxWrites);
        }
        else
        {
            WriteGroups(store, int.Parse(args[2], CultureInfo.InvariantCulture));
        }

        return 0;
    }

    private static void WriteBurst(IPreferences store, string tag)
    {
        for (int n = 0; n < MaxWrites; n++)
        {
            var entry = CrashWrites.BurstEntry(tag, n);
            store.Set(entry);
            Console.Out.WriteLine(entry.Key);
        }
    }

    private static void WriteGroups(IPreferences store, int firstStamp)
    {
        for (int stamp = firstStamp; stamp < firstStamp + MaxWrites; stamp++)
        {
            store.SetAll(CrashWrites.Group(stamp));
            Console.Out.WriteLine(stamp.ToString(CultureInfo.InvariantCulture));
        }
    }
}
