using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Garages;

/// <summary>The sheep riding the vehicle: its templates, the one on board and where it sits.</summary>
public sealed class CharacterSelectShared
{
    /// <summary>The sheep templates, by sheep index.</summary>
    public Template[] CLS = [];

    /// <summary>The sheep object on the vehicle, or null.</summary>
    public GameObject? CCS;

    /// <summary>The selected sheep.</summary>
    public int CCSNUM = 0;

    /// <summary>The holder on the vehicle the sheep sits on.</summary>
    public GameObject? CH;
}
