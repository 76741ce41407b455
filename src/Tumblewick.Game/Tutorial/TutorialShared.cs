namespace Tumblewick.Game.Tutorial;

/// <summary>The tutorial's state that others read: its level, whether the card chain is on, and the once-flags of its steps.</summary>
public sealed class TutorialShared
{
    public int TutorialLevel;
    public bool TutorialOn;

    /// <summary>Clicked1Once … Clicked9Once: each tap of the chain (and the level-one card) runs once.</summary>
    public bool[] ClickedOnce = new bool[10];

    /// <summary>CO2 … CO10: each card of the chain comes in once.</summary>
    public bool[] CardOnce = new bool[11];

    public void ClearOnceFlags()
    {
        Array.Clear(ClickedOnce);
        Array.Clear(CardOnce);
    }
}
