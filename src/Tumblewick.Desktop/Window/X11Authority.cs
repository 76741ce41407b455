using System.Text;

namespace Tumblewick.Desktop.Window;

/// <summary>
/// The cookie an X client shows the server, read from the authority file as Xlib reads it: the
/// first entry for this machine (or any machine) and this display number. No file or no entry
/// means no cookie, which a server without access control still lets in.
/// </summary>
internal static class X11Authority
{
    private const ushort FamilyLocal = 256;
    private const ushort FamilyWild = 65535;

    public sealed record Cookie(byte[] Name, byte[] Data);

    private static readonly Cookie None = new([], []);

    /// <summary>XAUTHORITY, else ~/.Xauthority.</summary>
    public static string? FilePath()
    {
        string? named = Environment.GetEnvironmentVariable("XAUTHORITY");
        if (!string.IsNullOrEmpty(named))
        {
            return named;
        }
        string? home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".Xauthority");
    }

    public static Cookie CookieFor(string? file, string displayNumber)
    {
        if (file == null || !File.Exists(file))
        {
            return None;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return None;
        }
        string host = HostName();
        int at = 0;
        while (TryReadEntry(bytes, ref at, out ushort family, out byte[] address, out byte[] number, out byte[] name, out byte[] data))
        {
            bool thisMachine = family == FamilyWild || (family == FamilyLocal && Encoding.ASCII.GetString(address) == host);
            bool thisDisplay = number.Length == 0 || Encoding.ASCII.GetString(number) == displayNumber;
            if (thisMachine && thisDisplay)
            {
                return new Cookie(name, data);
            }
        }
        return None;
    }

    // the kernel's node name, which is what xauth writes for a local display
    private static string HostName()
    {
        try
        {
            return File.ReadAllText("/proc/sys/kernel/hostname").Trim();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Environment.MachineName;
        }
    }

    private static bool TryReadEntry(byte[] bytes, ref int at, out ushort family, out byte[] address, out byte[] number, out byte[] name, out byte[] data)
    {
        address = number = name = data = [];
        family = 0;
        if (!TryReadShort(bytes, ref at, out family))
        {
            return false;
        }
        return TryReadField(bytes, ref at, out address) && TryReadField(bytes, ref at, out number)
            && TryReadField(bytes, ref at, out name) && TryReadField(bytes, ref at, out data);
    }

    private static bool TryReadShort(byte[] bytes, ref int at, out ushort value)
    {
        value = 0;
        if (at + 2 > bytes.Length)
        {
            return false;
        }
        value = (ushort)((bytes[at] << 8) | bytes[at + 1]);
        at += 2;
        return true;
    }

    private static bool TryReadField(byte[] bytes, ref int at, out byte[] field)
    {
        field = [];
        if (!TryReadShort(bytes, ref at, out ushort length) || at + length > bytes.Length)
        {
            return false;
        }
        field = bytes[at..(at + length)];
        at += length;
        return true;
    }
}
