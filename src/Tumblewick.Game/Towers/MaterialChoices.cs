namespace Tumblewick.Game.Towers;

/// <summary>How a block piece gets its material when its module is placed.</summary>
public enum MaterialChoices
{
    RandomMat = 0,
    Wood = 1,
    Metal = 2,
}
