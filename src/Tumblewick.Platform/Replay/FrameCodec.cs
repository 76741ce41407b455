/*
 * Turns a list of input frames into a compact binary stream and back. After a frame count, each
 * frame is a flag byte followed by just the parts its flags announce; a missing delta or screen
 * size means the value carried over from the frame before. Both directions keep that running
 * state, so frames can only be decoded in order from the start. Write and Read must handle the
 * parts in the same sequence, since nothing in the stream marks where one ends. Reading treats the
 * input as untrusted and checks counts, sizes and numbers against ReplayLimits as they arrive.
 */
using System.Globalization;
using System.Numerics;
using Tumblewick.Platform.Input;

namespace Tumblewick.Platform.Replay;

/// <summary>
/// Frames as bytes, each against the one before: a frame of the same length and size with no input
/// (most of them) is one byte, so a long session stays small even before compression.
/// </summary>
internal static class FrameCodec
{
    /// <summary>
    /// Throws on invalid bytes, where Encoding.UTF8 would put U+FFFD in their place and could turn
    /// two different byte sequences into the same name.
    /// </summary>
    private static readonly System.Text.UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    /// <summary>
    /// One bit per flag, and the values are part of the stored format: renumbering them makes
    /// existing streams unreadable.
    /// </summary>
    private const byte NewDelta = 1, NewSize = 2, HasTouches = 4, HasHeld = 8, HasAxes = 16, IsPaused = 32, Reported = 64;

    public static void Write(BinaryWriter writer, IReadOnlyList<InputFrame> frames)
    {
        writer.Write(frames.Count);
        // NaN and -1 match no ordinary first frame, so that frame stores its delta and size in
        // full. An unpaused 1920×1080 frame with no input and no reported touches then takes 13
        // bytes: flags 3, a 4-byte delta and two 4-byte sides. An identical frame after it is the
        // single byte 0.
        float delta = float.NaN;
        int width = -1, height = -1;
        foreach (var frame in frames)
        {
            byte flags = 0;
            // Compares bits, not values, so the delta read back is exact: 0 and -0 count as
            // different, and a repeated NaN counts as the same.
            if (BitConverter.SingleToInt32Bits(frame.Delta) != BitConverter.SingleToInt32Bits(delta)) flags |= NewDelta;
            if (frame.Width != width || frame.Height != height) flags |= NewSize;
            if (frame.Touches.Count > 0) flags |= HasTouches;
            if (frame.Held.Count > 0) flags |= HasHeld;
            if (frame.Axes.Count > 0) flags |= HasAxes;
            if (frame.Paused) flags |= IsPaused;
            if (frame.TouchesReported) flags |= Reported;
            writer.Write(flags);
            if ((flags & NewDelta) != 0) writer.Write(frame.Delta);
            if ((flags & NewSize) != 0)
            {
                writer.Write(frame.Width);
                writer.Write(frame.Height);
            }
            if ((flags & HasTouches) != 0) WriteTouches(writer, frame.Touches);
            if ((flags & HasHeld) != 0) WriteNames(writer, frame.Held);
            if ((flags & HasAxes) != 0) WriteAxes(writer, frame.Axes);
            (delta, width, height) = (frame.Delta, frame.Width, frame.Height);
        }
    }

    /// <summary>
    /// Reads what <see cref="Write"/> wrote; a short or malformed stream, or a value no recorded
    /// session holds (<see cref="ReplayLimits"/>), throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static List<InputFrame> Read(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        // Checked before anything is allocated, as the count comes straight from the stream.
        if (count is < 0 or > ReplayLimits.MostFrames)
        {
            throw new InvalidDataException($"a frame count of {count} (at most {ReplayLimits.MostFrames})");
        }
        // grows with what the stream really holds rather than what it claims
        var frames = new List<InputFrame>(Math.Min(count, 1 << 16));
        float delta = 0f;
        int width = 0, height = 0;
        // The latest frame without input. It survives frames with input in between, so a quiet
        // stretch after a touch can reuse the same object if its values still match.
        InputFrame? quiet = null;
        // Shared by held actions and axes across the whole read, so a name used in thousands of
        // frames is kept as one string.
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            byte flags = reader.ReadByte();
            // The seven flags add up to 127, so a larger byte has the unassigned top bit set. An
            // eighth flag would need this check changed too.
            if (flags > 127)
            {
                throw new InvalidDataException($"frame {i} is malformed");
            }
            if ((flags & NewDelta) != 0) delta = ReadDelta(reader, i);
            if ((flags & NewSize) != 0)
            {
                width = ReadScreenSide(reader, i);
                height = ReadScreenSide(reader, i);
            }
            bool paused = (flags & IsPaused) != 0, reported = (flags & Reported) != 0;
            if ((flags & (HasTouches | HasHeld | HasAxes)) == 0)
            {
                // the same quiet frame again is the same object, as the recorder keeps it
                if (quiet is null || quiet.Delta != delta || quiet.Width != width || quiet.Height != height || quiet.Paused != paused || quiet.TouchesReported != reported)
                {
                    quiet = new InputFrame(delta, width, height, [], [], [], paused, reported);
                }
                frames.Add(quiet);
                continue;
            }
            // Touches, then held actions, then axes: the order in which Write puts them.
            var touches = (flags & HasTouches) != 0 ? ReadTouches(reader) : [];
            var held = (flags & HasHeld) != 0 ? ReadNames(reader, names) : [];
            var axes = (flags & HasAxes) != 0 ? ReadAxes(reader, names) : [];
            frames.Add(new InputFrame(delta, width, height, touches, held, axes, paused, reported));
        }
        return frames;
    }

    private static float ReadDelta(BinaryReader reader, int frame)
    {
        float delta = reader.ReadSingle();
        // NaN fails both comparisons, so it is refused along with negative and overlong deltas.
        return delta is >= 0f and <= ReplayLimits.LongestFrameSeconds
            ? delta
            : throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"frame {frame} lasts {delta} s (at most {ReplayLimits.LongestFrameSeconds})"));
    }

    private static int ReadScreenSide(BinaryReader reader, int frame)
    {
        int side = reader.ReadInt32();
        return side is > 0 and <= ReplayLimits.MostScreenPixels
            ? side
            : throw new InvalidDataException($"frame {frame} has a screen side of {side} pixels");
    }

    /// <summary>
    /// One byte for the count, then 21 bytes per finger: a 4-byte id, two 8-byte vectors and a
    /// 1-byte phase.
    /// </summary>
    private static void WriteTouches(BinaryWriter writer, IReadOnlyList<Touch> touches)
    {
        writer.Write((byte)touches.Count);
        foreach (var t in touches)
        {
            writer.Write(t.FingerId);
            WriteVector(writer, t.Position);
            WriteVector(writer, t.DeltaPosition);
            writer.Write((byte)t.Phase);
        }
    }

    private static List<Touch> ReadTouches(BinaryReader reader)
    {
        int count = ReadCount(reader, ReplayLimits.MostFingers, "fingers");
        var touches = new List<Touch>(count);
        for (int i = 0; i < count; i++)
        {
            int id = reader.ReadInt32();
            var position = ReadVector(reader);
            var moved = ReadVector(reader);
            byte phase = reader.ReadByte();
            // The cast below would accept any number, so phases numbered above Canceled have to be
            // refused here.
            if (phase > (byte)TouchPhase.Canceled)
            {
                throw new InvalidDataException("a touch with an unknown phase");
            }
            touches.Add(new Touch(id, position, moved, (TouchPhase)phase));
        }
        return touches;
    }

    private static void WriteNames(BinaryWriter writer, IReadOnlyList<string> names)
    {
        writer.Write((byte)names.Count);
        foreach (var name in names)
        {
            writer.Write(name);
        }
    }

    private static List<string> ReadNames(BinaryReader reader, Dictionary<string, string> known)
    {
        int count = ReadCount(reader, ReplayLimits.MostHeld, "held actions");
        var names = new List<string>(count);
        for (int i = 0; i < count; i++)
        {
            names.Add(ReadName(reader, known));
        }
        return names;
    }

    private static void WriteAxes(BinaryWriter writer, IReadOnlyList<(string Axis, Vector2 Value)> axes)
    {
        writer.Write((byte)axes.Count);
        foreach (var (axis, value) in axes)
        {
            writer.Write(axis);
            WriteVector(writer, value);
        }
    }

    private static List<(string, Vector2)> ReadAxes(BinaryReader reader, Dictionary<string, string> known)
    {
        int count = ReadCount(reader, ReplayLimits.MostAxes, "axes");
        var axes = new List<(string, Vector2)>(count);
        for (int i = 0; i < count; i++)
        {
            // Tuple elements are evaluated left to right, so the name is read before its value, as
            // WriteAxes stores them.
            axes.Add((ReadName(reader, known), ReadVector(reader)));
        }
        return axes;
    }

    private static void WriteVector(BinaryWriter writer, Vector2 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
    }

    private static int ReadCount(BinaryReader reader, int most, string what)
    {
        // The count is a single byte, so even before the check against the limit it cannot exceed
        // 255.
        int count = reader.ReadByte();
        return count <= most ? count : throw new InvalidDataException($"{count} {what} in one frame (at most {most})");
    }

    // a name's length comes first: read it before the name, so a huge one is never read into memory
    private static string ReadName(BinaryReader reader, Dictionary<string, string> known)
    {
        // Reads by hand the prefix BinaryWriter puts before a string: its length in encoded bytes,
        // not characters, seven bits to a byte. A length of 200 is therefore stored as two bytes.
        // Empty names are refused.
        int length = reader.Read7BitEncodedInt();
        if (length is < 1 or > ReplayLimits.MostNameBytes)
        {
            throw new InvalidDataException($"a name of {length} bytes (at most {ReplayLimits.MostNameBytes})");
        }
        byte[] bytes = reader.ReadBytes(length);
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, so a
        // cut-off name has to be caught here.
        if (bytes.Length < length)
        {
            throw new EndOfStreamException();
        }
        try
        {
            string name = Strict.GetString(bytes);
            // one string per name, as the recorder holds the game's own
            return known.TryGetValue(name, out var same) ? same : known[name] = name;
        }
        catch (System.Text.DecoderFallbackException)
        {
            throw new InvalidDataException("a name that is not UTF-8 text");
        }
    }

    private static Vector2 ReadVector(BinaryReader reader)
    {
        var v = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        // Refuses NaN, infinities and anything beyond the limit in either direction. Touch
        // positions, touch movement and axis values all pass through this check.
        return float.IsFinite(v.X) && float.IsFinite(v.Y) && Math.Abs(v.X) <= ReplayLimits.MostCoordinate && Math.Abs(v.Y) <= ReplayLimits.MostCoordinate
            ? v
            : throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"a position or push of ({v.X}, {v.Y})"));
    }
}
