namespace Tumblewick.Game.RunWorlds;

/// <summary>
/// A run asked for, as a fresh world needs it to start the same run: its kind, the player's tower it
/// plays (the tower file's text and name, or null), and whether the workshop comes back after it.
/// </summary>
public sealed record RunWorldStart(RunKind Kind, string? TowerJson = null, string TowerName = "", bool BackToWorkshop = false);
