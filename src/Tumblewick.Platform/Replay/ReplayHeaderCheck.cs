/*
 * Turns a decoded header into null or one sentence naming the first thing wrong with it. The entry
 * method chains its checks with ??, so a later check runs only when those before it found nothing.
 * ReplayFile.Decode calls it once the frames are unpacked, because the run's start and the answers
 * are measured against their count, and turns a sentence into a refusal of the whole replay. The
 * sentences quote lengths and numbers, not the header's own texts.
 */
namespace Tumblewick.Platform.Replay;

/// <summary>
/// Holds a replay's header to <see cref="ReplayLimits"/>: frame numbers within the session's frames,
/// texts and answers no longer than the game's own requests take. Stored preferences are not judged
/// here: the host reads them as the profile reads its store.
/// </summary>
internal static class ReplayHeaderCheck
{
    /// <summary>What is wrong with <paramref name="header"/> for a file of <paramref name="frames"/> frames, or null.</summary>
    public static string? Problem(ReplayHeader header, int frames) =>
        Texts(header)
        ?? Numbers(header, frames)
        ?? RunStart(header)
        ?? Prefs(header.Prefs)
        ?? Answers(header.Web, frames);

    /// <summary>
    /// The two languages may be null in a good header, so null is measured as empty text;
    /// StrictJson already refuses null for the other three.
    /// </summary>
    private static string? Texts(ReplayHeader h) =>
        Long(h.GameVersion, "the game version") ?? Long(h.ContentDigest, "the content digest") ?? Long(h.ClockStart, "the clock start")
        ?? Long(h.Language ?? "", "the language") ?? Long(h.SystemLanguage ?? "", "the system language");

    // the tower's own pieces are judged by the workshop's rules when the run's world reads it
    private static string? RunStart(ReplayHeader h) =>
        h.StartRun is not (ReplayHeader.NormalRun or ReplayHeader.DailyRun) ? $"a run started in a way the game has not ({h.StartRun.Length} characters)"
        : h.Tower is { Length: > ReplayLimits.MostTowerChars } ? $"a tower of {h.Tower.Length} characters (at most {ReplayLimits.MostTowerChars})"
        : h.TowerName is null || h.TowerName.Length > ReplayLimits.MostTowerNameChars ? "a tower name longer than a tower's name may be"
        : h.Tower != null && h.StartRun == ReplayHeader.DailyRun ? "a daily run on a player's tower"
        : h.AutoplayState is null ? "no state of the built-in player"
        : h.AutoplayState.RunsBegun is < 0 or > ReplayLimits.MostSessionRuns ? $"a session of {h.AutoplayState.RunsBegun} runs"
        : h.AutoplayState.DailyTriedOnDay < -1 ? $"a daily tried on day {h.AutoplayState.DailyTriedOnDay}"
        : null;

    /// <summary>
    /// A text exactly at the limit passes. It must not be null: a NullReferenceException is not
    /// among the exceptions Decode turns into a refusal.
    /// </summary>
    private static string? Long(string text, string what) =>
        text.Length <= ReplayLimits.MostHeaderTextChars ? null : $"{what} is {text.Length} characters long";

    /// <summary>
    /// The run's start may equal the frame count: with 100 frames, 100 passes and 101 is refused.
    /// </summary>
    private static string? Numbers(ReplayHeader h, int frames) =>
        h.LeadFrames is < 0 or > ReplayLimits.MostLeadFrames ? $"a lead-in of {h.LeadFrames} frames (at most {ReplayLimits.MostLeadFrames})"
        : h.Width is < 1 or > ReplayLimits.MostScreenPixels || h.Height is < 1 or > ReplayLimits.MostScreenPixels ? $"a screen of {h.Width}x{h.Height}"
        : h.RunStartFrame < 0 || h.RunStartFrame > frames ? $"a run that starts in frame {h.RunStartFrame} of {frames}"
        : h.RunNumber < 0 || h.Score < 0 || h.Stages < 0 || h.Vehicle < 0 ? "a negative run number, score, stage or vehicle"
        : null;

    private static string? Prefs(List<StoredPref> prefs)
    {
        if (prefs.Count > ReplayLimits.MostPrefs)
        {
            return $"{prefs.Count} stored preferences (at most {ReplayLimits.MostPrefs})";
        }
        foreach (var pref in prefs)
        {
            // StrictJson's null rule does not reach the elements of a list, so a null entry can
            // arrive here and must be caught before its members are read.
            if (pref is null || pref.Key is null || pref.Kind is null || pref.Value is null)
            {
                return "a stored preference without a key, kind or value";
            }
            if (pref.Key.Length > ReplayLimits.MostKeyChars || pref.Value.Length > ReplayLimits.MostPrefChars)
            {
                return $"a stored preference of {pref.Key.Length} + {pref.Value.Length} characters";
            }
            // keys are the game's own names; one with a line break would forge lines in the log that names it
            if (pref.Key.Any(char.IsControl) || pref.Kind.Any(char.IsControl))
            {
                return "a stored preference whose key holds a control character";
            }
        }
        return null;
    }

    private static string? Answers(List<WebAnswer> answers, int frames)
    {
        // The lowest frame the next answer may carry. Answers are recorded as they are handed
        // over, so frames 3, 3, 7 pass and 3, 7, 5 fails at the 5; request numbers may come in any
        // order, since a later request can be answered first.
        long frame = 0;
        foreach (var answer in answers)
        {
            if (answer is null || answer.Error is null || answer.Text is null || answer.Bytes is null)
            {
                return "a web answer without its texts";
            }
            if (answer.Index < 0 || answer.Frame < frame || answer.Frame > frames)
            {
                return $"a web answer for request {answer.Index} in frame {answer.Frame} (after frame {frame}, of {frames})";
            }
            frame = answer.Frame;
            if (Problem(answer) is { } problem)
            {
                return $"the web answer for request {answer.Index}: {problem}";
            }
        }
        return null;
    }

    private static string? Problem(WebAnswer answer)
    {
        if (answer.Error.Length > ReplayLimits.MostErrorChars)
        {
            return $"an error text of {answer.Error.Length} characters";
        }
        // Base64 takes 4 characters for every 3 bytes begun, so a limit of 10 bytes would allow
        // (10 + 2) / 3 * 4 = 16 characters.
        if (answer.Text.Length > ReplayLimits.MostAnswerBytes || answer.Bytes.Length > (ReplayLimits.MostAnswerBytes + 2) / 3 * 4)
        {
            // The size is worked back from the base64 length, padding counted, so it can be a byte
            // or two high; 3L keeps the product from overflowing an int.
            return $"an answer of {Math.Max(answer.Text.Length, answer.Bytes.Length * 3L / 4)} bytes (at most {ReplayLimits.MostAnswerBytes})";
        }
        // -1 has to pass: the recorder stores it for answers that are not pings.
        if (answer.PingMs < -1 || answer.PingMs > ReplayLimits.MostPingMs)
        {
            return $"a ping of {answer.PingMs} ms";
        }
        // Decoded bytes are fewer than the characters they came from, so the buffer cannot be too
        // short and a false result means bad base64. Only short answers use the stack; the length
        // check above bounds the array for longer ones.
        Span<byte> scratch = answer.Bytes.Length <= 4096 ? stackalloc byte[answer.Bytes.Length] : new byte[answer.Bytes.Length];
        return Convert.TryFromBase64String(answer.Bytes, scratch, out _) ? null : "its bytes are not base64";
    }
}
