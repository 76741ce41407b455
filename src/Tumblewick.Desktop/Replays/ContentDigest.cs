using System.Security.Cryptography;
using System.Text;

namespace Tumblewick.Desktop.Replays;

/// <summary>A digest of every file the game loads from <c>content/</c>: a replay recorded with other towers, settings or texts would play differently.</summary>
public static class ContentDigest
{
    public static string Of(string? contentRoot)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // read through one buffer below the large-object size: the fonts read whole were large objects,
        // made again by every world (a reset builds one) until they set off a full collection
        var buffer = new byte[64 * 1024];
        if (contentRoot != null && Directory.Exists(contentRoot))
        {
            foreach (var file in Directory.EnumerateFiles(contentRoot, "*", SearchOption.AllDirectories)
                .Select(f => (Full: f, Name: Path.GetRelativePath(contentRoot, f).Replace('\\', '/')))
                .OrderBy(f => f.Name, StringComparer.Ordinal))
            {
                sha.AppendData(Encoding.UTF8.GetBytes(file.Name + "\n"));
                using var stream = new FileStream(file.Full, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
                for (int read; (read = stream.Read(buffer)) > 0;)
                {
                    sha.AppendData(buffer, 0, read);
                }
            }
        }
        return Convert.ToHexString(sha.GetHashAndReset())[..16].ToLowerInvariant();
    }
}
