using System.Diagnostics;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.PrefsCrashWriter;

/// <summary>
/// Passes everything to the store, and kills the process at its N-th write (a group counts as
/// one): at once before it (delay 0), or from another thread that many microseconds after it
/// began, so the kill can land inside the write. Aims a kill at a moment too short to hit from
/// outside, such as the few writes of a first start.
/// </summary>
internal sealed class KillSwitchPreferences(IPreferences inner, int killAtWrite, int delayMicroseconds) : IPreferences
{
    private int _writes;

    public int GetInt(string key) => inner.GetInt(key);

    public float GetFloat(string key) => inner.GetFloat(key);

    public string GetString(string key) => inner.GetString(key);

    public bool HasKey(string key) => inner.HasKey(key);

    public IReadOnlyList<PrefEntry> ReadAll() => inner.ReadAll();

    public void SetInt(string key, int value)
    {
        Count();
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Count();
        inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Count();
        inner.SetString(key, value);
    }

    public void SetAll(IReadOnlyList<PrefEntry> entries)
    {
        Count();
        inner.SetAll(entries);
    }

    public void DeleteKey(string key)
    {
        Count();
        inner.DeleteKey(key);
    }

    public void DeleteAll()
    {
        Count();
        inner.DeleteAll();
    }

    private void Count()
    {
        if (++_writes != killAtWrite)
        {
            return;
        }
        if (delayMicroseconds == 0)
        {
            KillSelf();
        }
        var delay = TimeSpan.FromMicroseconds(delayMicroseconds);
        new Thread(() =>
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < delay)
            {
                Thread.SpinWait(10);
            }
            KillSelf();
        })
        { IsBackground = true }.Start();
    }

    // A kill, not an exit: nothing is flushed or closed on the way out.
    private static void KillSelf()
    {
        using var self = Process.GetCurrentProcess();
        self.Kill();
        Thread.Sleep(Timeout.Infinite);
    }
}
