namespace Tumblewick.Platform.Preferences;

/// <summary>The preferences store saves again after it had stopped: the file holds everything played meanwhile.</summary>
public sealed record SavingResumed;
