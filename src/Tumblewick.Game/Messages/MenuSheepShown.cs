namespace Tumblewick.Game.Messages;

/// <summary>Published when the main menu's turntable should show another sheep (or none).</summary>
public sealed record MenuSheepShown(int Sheep);
