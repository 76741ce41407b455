namespace Tumblewick.Game.Garages;

/// <summary>What the strip tracker asks of a garage panel.</summary>
public interface IGaragePanel
{
    /// <summary>A programmatic jump of the strip is under way: the tracker keeps still.</summary>
    bool CaseSelected { get; }

    /// <summary>The item whose details are shown.</summary>
    int Current { get; }

    /// <summary>Shows the details of item <paramref name="k"/>.</summary>
    void ShowDetails(int k);

    /// <summary>Springs the strip to centre item <paramref name="k"/>.</summary>
    void JumpTo(int k);
}
