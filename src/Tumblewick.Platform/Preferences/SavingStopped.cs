namespace Tumblewick.Platform.Preferences;

/// <summary>The preferences store stopped saving (it cannot open or write its file): the game plays on from memory.</summary>
public sealed record SavingStopped(string Reason);
