namespace Tumblewick.Game.Popups;

/// <summary>Which pop-up slots were taken last (the pools themselves belong to the HUD's <see cref="PopUpNumberSystem"/>).</summary>
public sealed class PopUpNumberSystemShared
{
    public bool SNumberAvailable;
    public int SnumberToTake;
    public int GNumberToTake;
}
