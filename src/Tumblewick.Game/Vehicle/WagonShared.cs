using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Vehicle;

/// <summary>What the vehicle in the scene published: its camera's two homes.</summary>
public sealed class WagonShared
{
    public Vector3 MenuPosition;
    public Vector3 MenuRotation;
    public Transform? TrainCamParent;
    public GameObject? MenuCamParent;
    public Camera? MYCAMStatic;
}
