namespace Tumblewick.Platform.Preferences;

/// <summary>
/// The stored profile could not be read at start: it was set aside and either a backup copy was
/// restored (<paramref name="FromCopy"/>) or, with no copy that reads, a fresh profile started.
/// <paramref name="Detail"/> says which copy and where the damaged file is kept.
/// </summary>
public sealed record ProfileRecovered(bool FromCopy, string Detail);
