using System.Security.Cryptography;
using System.Text;

namespace Tumblewick.Desktop.Replays;

/// <summary>A digest of every file the game loads from <c>content/</c>: a replay recorded with other towers, settings or texts would play differently.</summary>
public static class ContentDigest
{
    public static string Of(string? contentRoot)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        if (contentRoot != null && Directory.Exists(contentRoot))
        {
            foreach (var file in Directory.EnumerateFiles(contentRoot, "*", SearchOption.AllDirectories)
                .Select(f => (Full: f, Name: Path.GetRelativePath(contentRoot, f).Replace('\\', '/')))
                .OrderBy(f => f.Name, StringComparer.Ordinal))
            {
                sha.AppendData(Encoding.UTF8.GetBytes(file.Name + "\n"));
                sha.AppendData(File.ReadAllBytes(file.Full));
            }
        }
        return Convert.ToHexString(sha.GetHashAndReset())[..16].ToLowerInvariant();
    }
}
