namespace Tumblewick.Game.Towers;

/// <summary>A tower file that cannot be read or holds a bad value; the message names the file.</summary>
public sealed class TowerFileException(string message) : Exception(message);
