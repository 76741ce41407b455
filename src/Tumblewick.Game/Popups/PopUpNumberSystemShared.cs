using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Popups;

/// <summary>The pop-up pools as published by the HUD's <see cref="PopUpNumberSystem"/>.</summary>
public sealed class PopUpNumberSystemShared
{
    public GameObject[] SFloatingNumberObjs = [];
    public FloatingText[] SFloatNumbers = [];
    public GameObject[] SFloatingGNumberObjs = [];
    public FloatingText[] SFloatGNumbers = [];
    public bool SNumberAvailable;
    public int SnumberToTake;
    public int GNumberToTake;
}
