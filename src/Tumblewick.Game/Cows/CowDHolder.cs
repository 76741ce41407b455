using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Cows;

/// <summary>Holds the cash cow's moving body, which play makes dynamic and the reset cycle puts back.</summary>
public sealed class CowDHolder : Component
{
    public GameObject? ChildCow;

    private Vector3 _startPosition;
    private Vector3 _startAngles;

    protected override void Awake() => RecordHome();

    /// <summary>Takes the moving body's pose as the one the reset cycle returns to.</summary>
    public void RecordHome()
    {
        if (ChildCow != null)
        {
            _startPosition = ChildCow.Transform.LocalPosition;
            _startAngles = ChildCow.Transform.LocalEulerAngles;
        }
    }

    public Rigidbody? Body => ChildCow?.GetComponent<Rigidbody>();

    public void PutBack()
    {
        if (ChildCow == null)
        {
            return;
        }
        if (Body is { } body)
        {
            body.IsKinematic = true;
        }
        ChildCow.Transform.LocalPosition = _startPosition;
        ChildCow.Transform.LocalEulerAngles = _startAngles;
    }
}
