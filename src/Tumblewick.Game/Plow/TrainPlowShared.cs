namespace Tumblewick.Game.Plow;

public sealed class TrainPlowShared
{
    /// <summary>Copied from the shop settings; the plow itself does not read it.</summary>
    public int GoldGained;
}
