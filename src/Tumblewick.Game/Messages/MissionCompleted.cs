namespace Tumblewick.Game.Messages;

/// <summary>A mission slot reached its target during play; the info bar announces it.</summary>
public sealed record MissionCompleted(int Slot);
