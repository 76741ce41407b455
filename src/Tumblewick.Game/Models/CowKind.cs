namespace Tumblewick.Game.Models;

/// <summary>The tower creatures there are models for.</summary>
public enum CowKind
{
    Cash,
    Rocket,
    Bomb,
    Balloon,
    Piggy,
    GoldenPiggy,
}
