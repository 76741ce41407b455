using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Messages;

/// <summary>Published when the vehicle in the scene was replaced (or, before the scene is built, only chosen).</summary>
public sealed record VehicleSwitched(int Wagon, GameObject? Vehicle);
