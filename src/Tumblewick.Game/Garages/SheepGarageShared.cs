namespace Tumblewick.Game.Garages;

/// <summary>The sheep garage's state that outlives an opening: the sheep shown and the jump guard.</summary>
public sealed class SheepGarageShared
{
    /// <summary>The sheep whose details are shown.</summary>
    public int CurCharSelected = 0;

    /// <summary>A programmatic jump of the strip is under way: the strip tracker keeps still.</summary>
    public bool CaseSelected = false;

    /// <summary>Daisy's price, from the price record.</summary>
    public int GirlCost;
}
