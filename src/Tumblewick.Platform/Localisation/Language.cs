namespace Tumblewick.Platform.Localisation;

/// <summary>A language the game can show: the name the menus and the profile use, and its code.</summary>
public sealed record Language(string Name, string Code, bool IsRightToLeft = false);
