using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tumblewick.Desktop.Input;

/// <summary>
/// Counts left-button presses as the window system delivers them. Raylib keeps only the button's
/// state at the end of each poll, so a press and release inside one frame (a quick click, a touchpad
/// tap) leave no trace there. Its window library reports every press to a callback: this hook sits
/// in front of Raylib's own callback (which it then calls), found through the library's symbol table.
/// Where that table is not readable (not Linux, a stripped library) the hook stays off and only
/// presses that last a frame count, as before.
/// </summary>
internal static unsafe class QuickClickHook
{
    private const int LeftButton = 0;
    private const int PressAction = 1;
    private const string SetCallbackSymbol = "glfwSetMouseButtonCallback";
    private const string AnchorSymbol = "IsMouseButtonDown";

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;
    private static int _presses;

    public static bool Installed { get; private set; }

    /// <summary>Presses of the left button since the last call.</summary>
    public static int TakePresses() => Interlocked.Exchange(ref _presses, 0);

    /// <summary>Puts the hook in front of the open window's button callback; says why not where it cannot.</summary>
    public static string? TryInstall()
    {
        if (Installed)
        {
            return null;
        }
        if (!OperatingSystem.IsLinux())
        {
            return "quick clicks: no hook on this system, a click must last a frame";
        }
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            nint anchor = NativeLibrary.GetExport(library, AnchorSymbol);
            string? path = MappedFileOf(anchor);
            var symbols = path == null ? null : ElfSymbols.Read(path, AnchorSymbol, SetCallbackSymbol);
            if (symbols == null || !symbols.TryGetValue(AnchorSymbol, out ulong anchorAt) || !symbols.TryGetValue(SetCallbackSymbol, out ulong setAt))
            {
                return "quick clicks: the drawing library's symbols are not readable, a click must last a frame";
            }
            var set = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(anchor - (nint)anchorAt + (nint)setAt);
            _raylibCallback = set(Raylib.GetWindowHandle(), &OnButton);
            Installed = true;
            return null;
        }
        catch (Exception ex) when (ex is IOException or DllNotFoundException or EntryPointNotFoundException or UnauthorizedAccessException or InvalidDataException)
        {
            return $"quick clicks: no hook ({ex.Message}), a click must last a frame";
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action == PressAction)
        {
            Interlocked.Increment(ref _presses);
        }
        if (_raylibCallback != null)
        {
            _raylibCallback(window, button, action, mods);
        }
    }

    /// <summary>The file mapped at an address of this process (from /proc/self/maps).</summary>
    private static string? MappedFileOf(nint address)
    {
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-');
            int space = line.IndexOf(' ');
            int slash = line.IndexOf('/');
            if (dash < 0 || space < dash || slash < 0)
            {
                continue;
            }
            ulong start = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            ulong end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (at >= start && at < end)
            {
                return line[slash..];
            }
        }
        return null;
    }

    /// <summary>Reads named symbols' values from a 64-bit little-endian ELF file's full symbol table.</summary>
    private static class ElfSymbols
    {
        private const uint SymbolTable = 2;

        public static Dictionary<string, ulong>? Read(string path, params string[] names)
        {
            var file = File.ReadAllBytes(path);
            if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[4] != 2 || file[5] != 1)
            {
                return null;
            }
            var span = file.AsSpan();
            long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
            int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
            int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
            for (int i = 0; i < sectionCount; i++)
            {
                var section = span.Slice(checked((int)(sectionsAt + (long)i * sectionSize)), sectionSize);
                if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
                {
                    continue;
                }
                int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
                var strings = span.Slice(checked((int)(sectionsAt + (long)link * sectionSize)), sectionSize);
                return Find(span, section, (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]), names);
            }
            return null;
        }

        private static Dictionary<string, ulong> Find(ReadOnlySpan<byte> file, ReadOnlySpan<byte> table, int stringsAt, string[] names)
        {
            int at = (int)BinaryPrimitives.ReadUInt64LittleEndian(table[24..]);
            int size = (int)BinaryPrimitives.ReadUInt64LittleEndian(table[32..]);
            var found = new Dictionary<string, ulong>();
            for (int offset = at; offset + 24 <= at + size; offset += 24)
            {
                var symbol = file.Slice(offset, 24);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (value == 0)
                {
                    continue;
                }
                var name = file[(stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol))..];
                int length = name.IndexOf((byte)0);
                foreach (var wanted in names)
                {
                    if (length == wanted.Length && System.Text.Encoding.ASCII.GetString(name[..length]) == wanted)
                    {
                        found[wanted] = value;
                    }
                }
            }
            return found;
        }
    }
}
