namespace Tumblewick.Game.Critters;

/// <summary>Gifts collected by shots since the process started.</summary>
public sealed class GiftCollectionShared
{
    public int SGC;
}
