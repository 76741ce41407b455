/*
 * The cow a marked place asks for, copied from tower data to its spawner.
 */
namespace Tumblewick.Game.Towers;

public enum CowType
{
    DefaultCow = 0,
    RocketCow = 1,
    BalloonCow = 2,
    BombCow = 3,
    RandomCow = 4,
    RandomSpecialCow = 5,
    RandomADDCows = 6,
    PiggyBank = 7,
}
