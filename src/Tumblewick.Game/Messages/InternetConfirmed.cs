namespace Tumblewick.Game.Messages;

/// <summary>The first answer of the game web server this launch: the calendar reads the date on it.</summary>
public sealed record InternetConfirmed;
