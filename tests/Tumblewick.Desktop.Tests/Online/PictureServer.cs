/*
 * Answers HTTP requests from a plain TCP listener and builds PNG files byte by byte. The
 * constructor starts the listener and a background Serve loop, which hands each client to its own
 * Answer task, so a hanging request does not hold up the next. Answer reads the request head,
 * looks the path up in _answers and closes the connection, except for "/hang", whose client waits
 * in _held until Dispose. Png compresses its pixel rows and passes them to PngWith, which wraps
 * them in checksummed chunks.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tumblewick.Desktop.Tests.Online;

/// <summary>
/// A loopback web server on a free port that answers each path with fixed bytes; "/hang" takes the
/// request and never answers. Pictures are made here too, so a test says exactly what it serves.
/// </summary>
internal sealed class PictureServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port. The real number is known once Start has run, and
    /// Address reads it from LocalEndpoint.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, byte[]> _answers;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Answer tasks add to this list while Dispose may be walking it, so both lock it.
    /// </summary>
    private readonly List<TcpClient> _held = [];

    public PictureServer(Dictionary<string, byte[]> answers)
    {
        _answers = answers;
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    /// <summary>An address on a loopback port nobody listens on.</summary>
    public static string Refused()
    {
        // Starting on port 0 finds a port that is free, and stopping again leaves it closed, so a
        // connection is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/face.png";
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // Dispose ends a pending accept with one of these exceptions, which is the normal
                // way out of the loop.
                return;
            }
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        var stream = client.GetStream();
        var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        // "GET /good.png HTTP/1.1" splits into three parts, of which the second is the path. An
        // empty or one-word line falls back to "/".
        string path = (await reader.ReadLineAsync() ?? "").Split(' ') is [_, var p, ..] ? p : "/";
        // Skips the headers. The blank line after them ends the loop, and so does null when the
        // client has closed.
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }
        if (path == "/hang")
        {
            lock (_held)
            {
                _held.Add(client);
            }
            return;
        }
        bool found = _answers.TryGetValue(path, out var body);
        // An unknown path leaves body null, so the 404 goes out with a Content-Length of 0.
        body ??= [];
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {(found ? "200 OK" : "404 Not Found")}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(head);
        await stream.WriteAsync(body);
        client.Dispose();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
        {
            _held.ForEach(c => c.Dispose());
        }
    }

    /// <summary>A real PNG of <paramref name="width"/>×<paramref name="height"/> in one colour.</summary>
    public static byte[] Png(int width, int height, byte r, byte g, byte b)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Every PNG row starts with a filter byte, where 0 means unfiltered. A row of 16
            // pixels is thus 1 + 16 × 4 = 65 bytes.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
            {
                raw.Write([r, g, b, 255]);
            }
        }
        var packed = new MemoryStream();
        // The stream must be closed before packed is read, because closing writes the last
        // compressed data and the checksum.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            raw.Position = 0;
            raw.CopyTo(z);
        }
        return PngWith(width, height, packed.ToArray());
    }

    /// <summary>A PNG header claiming the size given, over whatever data follows.</summary>
    public static byte[] PngWith(int width, int height, byte[] data)
    {
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Width and height take 4 bytes each and five single-byte fields follow. The last three
        // stay 0: standard compression, standard filtering, no interlacing.
        var ihdr = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8; // bits per channel
        ihdr[9] = 6; // RGBA
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", data);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        // The checksum covers the type and the data but not the length, so these two are joined
        // first.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        png.Write(crc);
    }

    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                // Standard CRC-32, lowest bit first: 0xEDB88320 is the bit-reversed polynomial,
                // applied whenever a 1 is shifted out.
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            }
        }
        return ~crc;
    }
}
