namespace Tumblewick.Platform.Services;

/// <summary>Reads an answer's body up to a size: a longer one is refused, by its stated length before anything is read.</summary>
internal static class CappedBody
{
    public static async Task<byte[]> Read(HttpContent content, int most, CancellationToken cancel)
    {
        if (content.Headers.ContentLength is long stated && stated > most)
        {
            throw new AnswerTooLargeException(stated, most);
        }
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var kept = new MemoryStream();
        byte[] buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > most)
            {
                throw new AnswerTooLargeException(null, most);
            }
            kept.Write(buffer, 0, read);
        }
        return kept.ToArray();
    }
}

/// <summary>An answer longer than its kind of request accepts.</summary>
/// <param name="stated">The length the server stated, or null when it is found while reading.</param>
internal sealed class AnswerTooLargeException(long? stated, int most)
    : Exception($"the answer is {(stated is { } length ? $"{length} bytes" : "longer")}, more than the {most} bytes this request accepts");
