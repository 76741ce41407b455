/*
 * Turns a list of input frames into a compact binary stream and back again. Write and Read are
 * mirror images: after a frame count, each frame is a flag byte followed by just the fields its
 * flags announce, in a fixed order. Both sides carry the last delta, width and height from frame
 * to frame, so frames must be read in sequence from the first. The paired helpers for touches,
 * names, axes and vectors share that layout, so a change to one of a pair needs the same change in
 * the other.
 */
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
    /// One bit per flag, together 127, which leaves the top bit unused. IsPaused and Reported are
    /// whole values in themselves; the other five announce data that follows the flag byte.
    /// </summary>
    private const byte NewDelta = 1, NewSize = 2, HasTouches = 4, HasHeld = 8, HasAxes = 16, IsPaused = 32, Reported = 64;

    public static void Write(BinaryWriter writer, IReadOnlyList<InputFrame> frames)
    {
        writer.Write(frames.Count);
        // Starting values an ordinary frame does not have, so the first one writes its delta and
        // size. At 1280×720 it has flags 3 and takes 1 + 4 + 8 = 13 bytes; an identical quiet
        // frame after it has flags 0 and takes one.
        float delta = float.NaN;
        int width = -1, height = -1;
        foreach (var frame in frames)
        {
            byte flags = 0;
            // Compares bits, not values, so a replay gets the exact delta: 0 and -0 count as
            // different, and a repeated NaN as unchanged.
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

    /// <summary>Reads what <see cref="Write"/> wrote; a short or malformed stream throws.</summary>
    public static List<InputFrame> Read(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        if (count < 0)
        {
            throw new InvalidDataException("a negative frame count");
        }
        // The count is not yet backed by data, so the initial capacity stops at 1,048,576 entries;
        // a longer list grows as frames are actually read.
        var frames = new List<InputFrame>(Math.Min(count, 1 << 20));
        float delta = 0f;
        int width = 0, height = 0;
        for (int i = 0; i < count; i++)
        {
            byte flags = reader.ReadByte();
            // No combination of the flags exceeds 127, so a set top bit means the reader is not at
            // a real flag byte.
            if (flags > 127)
            {
                throw new InvalidDataException($"frame {i} is malformed");
            }
            // Without the flag, the previous frame's value stands.
            if ((flags & NewDelta) != 0) delta = reader.ReadSingle();
            if ((flags & NewSize) != 0)
            {
                width = reader.ReadInt32();
                height = reader.ReadInt32();
            }
            var touches = (flags & HasTouches) != 0 ? ReadTouches(reader) : [];
            var held = (flags & HasHeld) != 0 ? ReadNames(reader) : [];
            var axes = (flags & HasAxes) != 0 ? ReadAxes(reader) : [];
            frames.Add(new InputFrame(delta, width, height, touches, held, axes, (flags & IsPaused) != 0, (flags & Reported) != 0));
        }
        return frames;
    }

    private static void WriteTouches(BinaryWriter writer, IReadOnlyList<Touch> touches)
    {
        writer.Write((byte)touches.Count);
        foreach (var t in touches)
        {
            // A touch takes 4 + 8 + 8 + 1 = 21 bytes, after the single count byte.
            writer.Write(t.FingerId);
            WriteVector(writer, t.Position);
            WriteVector(writer, t.DeltaPosition);
            writer.Write((byte)t.Phase);
        }
    }

    private static List<Touch> ReadTouches(BinaryReader reader)
    {
        int count = reader.ReadByte();
        var touches = new List<Touch>(count);
        for (int i = 0; i < count; i++)
        {
            int id = reader.ReadInt32();
            var position = ReadVector(reader);
            var moved = ReadVector(reader);
            byte phase = reader.ReadByte();
            // Casting a number to an enum checks nothing, so an out-of-range phase has to be
            // stopped here.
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

    private static List<string> ReadNames(BinaryReader reader)
    {
        int count = reader.ReadByte();
        var names = new List<string>(count);
        for (int i = 0; i < count; i++)
        {
            names.Add(reader.ReadString());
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

    private static List<(string, Vector2)> ReadAxes(BinaryReader reader)
    {
        int count = reader.ReadByte();
        var axes = new List<(string, Vector2)>(count);
        for (int i = 0; i < count; i++)
        {
            // C# evaluates tuple elements left to right, so the name is read before its vector, as
            // written.
            axes.Add((reader.ReadString(), ReadVector(reader)));
        }
        return axes;
    }

    private static void WriteVector(BinaryWriter writer, Vector2 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
    }

    private static Vector2 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());
}
