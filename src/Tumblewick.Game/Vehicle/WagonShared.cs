using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Vehicle;

/// <summary>What the vehicle in the scene published: its camera's two homes.</summary>
public sealed class WagonShared
{
    public Vector3 MenuPosition;
    public Vector3 MenuRotation;
    public Transform? TrainCamParent;
    public GameObject? MenuCamParent;

    /// <summary>The vehicle camera's transform (the camera itself belongs to the vehicle).</summary>
    public Transform? MYCAMStatic;
}
