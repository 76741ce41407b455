using System.Net.Sockets;
using System.Text;

namespace Tumblewick.Desktop.Window;

/// <summary>
/// The first exchange of the X protocol, written out by hand: the client's setup request with its
/// cookie, and the server's first answer (let in, refused with a reason, or asked for more).
/// </summary>
internal static class X11Setup
{
    private const byte LittleEndian = (byte)'l';
    private const int ProtocolMajor = 11;
    private const byte Failed = 0;
    private const byte Success = 1;

    public static byte[] Request(byte[] authName, byte[] authData)
    {
        var request = new List<byte> { LittleEndian, 0 };
        AddShort(request, ProtocolMajor);
        AddShort(request, 0);
        AddShort(request, authName.Length);
        AddShort(request, authData.Length);
        AddShort(request, 0);
        AddPadded(request, authName);
        AddPadded(request, authData);
        return [.. request];
    }

    /// <summary>Null when the server lets the client in; else the server's reason.</summary>
    public static string? Refusal(Socket socket)
    {
        byte[] head = ReadExactly(socket, 8);
        if (head[0] == Success)
        {
            return null;
        }
        // a refusal's reason follows the head: its length is in byte 1, the whole answer's in bytes 6-7
        int words = head[6] | (head[7] << 8);
        byte[] rest = ReadExactly(socket, words * 4);
        int length = head[0] == Failed ? Math.Min(head[1], rest.Length) : rest.Length;
        string reason = Encoding.ASCII.GetString(rest, 0, length).TrimEnd('\0', '\n', ' ');
        return reason.Length > 0 ? reason : "no reason given";
    }

    private static byte[] ReadExactly(Socket socket, int count)
    {
        var buffer = new byte[count];
        int read = 0;
        while (read < count)
        {
            int got = socket.Receive(buffer, read, count - read, SocketFlags.None);
            if (got == 0)
            {
                throw new SocketException((int)SocketError.ConnectionReset);
            }
            read += got;
        }
        return buffer;
    }

    private static void AddShort(List<byte> to, int value)
    {
        to.Add((byte)(value & 0xFF));
        to.Add((byte)(value >> 8));
    }

    private static void AddPadded(List<byte> to, byte[] bytes)
    {
        to.AddRange(bytes);
        to.AddRange(new byte[(4 - bytes.Length % 4) % 4]);
    }
}
