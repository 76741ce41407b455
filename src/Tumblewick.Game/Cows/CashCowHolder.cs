using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Cows;

/// <summary>Gives blasts and hits on the cash cow's outer object a way to its knock.</summary>
public sealed class CashCowHolder : Component
{
    public CowAnimation? CCH;
}
