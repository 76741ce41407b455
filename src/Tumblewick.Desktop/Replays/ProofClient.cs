using System.Globalization;
using System.Net.Http.Headers;
using Tumblewick.Protocol;

namespace Tumblewick.Desktop.Replays;

/// <summary>
/// The game server's proof and replay requests, beside the world's own web: an upload is the host's
/// business, not the game's, so it never enters a session's recorded answers. A server is trusted no
/// more than by the game's own client: no redirects, a time limit, answers read only up to their cap.
/// </summary>
public sealed class ProofClient(string serverAddress) : IDisposable
{
    private const int MostAnswerChars = 4096;
    private readonly HttpClient _http = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = TimeSpan.FromSeconds(20) };
    private readonly string _base = serverAddress.TrimEnd('/');

    /// <summary>Sends a run's replay to be proven: the status and the answer's text; status 0 when the server could not be reached.</summary>
    public async Task<(int Status, string Text)> UploadAsync(string user, string secret, int score, byte[] replay, CancellationToken ct)
    {
        using var form = new MultipartFormDataContent
        {
            { new StringContent(user), ServerProtocol.Fields.User },
            { new StringContent(secret), ServerProtocol.Fields.Secret },
            { new StringContent(score.ToString(CultureInfo.InvariantCulture)), ServerProtocol.Fields.Score },
        };
        var file = new ByteArrayContent(replay);
        file.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        form.Add(file, ServerProtocol.Fields.Replay, "run" + Platform.Replay.ReplayFile.Extension);
        try
        {
            using var response = await _http.PostAsync(_base + ServerProtocol.Paths.Proof, form, ct).ConfigureAwait(false);
            byte[]? body = await ReadCappedAsync(response.Content, MostAnswerChars, ct).ConfigureAwait(false);
            return ((int)response.StatusCode, System.Text.Encoding.UTF8.GetString(body ?? []));
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or IOException)
        {
            return (0, ex.Message);
        }
    }

    /// <summary>The player's best proven score as friends see it, or null when the server cannot say.</summary>
    public async Task<int?> ProvenScoreAsync(string user, CancellationToken ct)
    {
        try
        {
            using var form = new FormUrlEncodedContent([KeyValuePair.Create(ServerProtocol.Fields.User, user)]);
            using var response = await _http.PostAsync(_base + ServerProtocol.Paths.Fetch, form, ct).ConfigureAwait(false);
            byte[]? body = await ReadCappedAsync(response.Content, MostAnswerChars, ct).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode || body is null)
            {
                return null;
            }
            string first = System.Text.Encoding.UTF8.GetString(body).Split(ServerProtocol.Answers.FieldSeparator)[0];
            return first.Length == 0 ? 0 : int.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out int score) ? score : null;
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or IOException)
        {
            return null;
        }
    }

    /// <summary>A player's proven best replay, or null (none proven, offline, or larger than any proof takes).</summary>
    public async Task<byte[]?> DownloadAsync(string user, CancellationToken ct)
    {
        try
        {
            string address = $"{_base}{ServerProtocol.Paths.Replay}?{ServerProtocol.Fields.User}={Uri.EscapeDataString(user)}";
            using var response = await _http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, ct).ConfigureAwait(false);
            return response.IsSuccessStatusCode
                ? await ReadCappedAsync(response.Content, ServerProtocol.Limits.MaxProofReplayBytes, ct).ConfigureAwait(false)
                : null;
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or IOException)
        {
            return null;
        }
    }

    public void Dispose() => _http.Dispose();

    /// <summary>The body, or null when it is longer than <paramref name="most"/> bytes (it is not read past that).</summary>
    private static async Task<byte[]?> ReadCappedAsync(HttpContent content, int most, CancellationToken ct)
    {
        if (content.Headers.ContentLength > most)
        {
            return null;
        }
        await using var stream = await content.ReadAsStreamAsync(ct).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        for (int read; (read = await stream.ReadAsync(buffer, ct).ConfigureAwait(false)) > 0;)
        {
            if (kept.Length + read > most)
            {
                return null;
            }
            kept.Write(buffer, 0, read);
        }
        return kept.ToArray();
    }
}
