using Tumblewick.Game.Popups;

namespace Tumblewick.Game.Messages;

/// <summary>
/// Published on the world's channel the moment a run ends: the countdown ran out or the tutorial's
/// last panel closed. The front end hears it and opens the matching screen.
/// </summary>
public sealed record RunEnded(RunEnd End);
