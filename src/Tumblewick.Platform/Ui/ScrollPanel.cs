using System.Numerics;

namespace Tumblewick.Platform.Ui;

/// <summary>
/// A clipped window onto its children, which it shifts by <see cref="Offset"/> (reference pixels,
/// y up). A finger drags it along the allowed axes; <see cref="SpringTo"/> eases it toward a
/// target in unscaled time, so menus scroll while the game is paused.
/// </summary>
public sealed class ScrollPanel : Widget
{
    /// <summary>The spring stops once it is this close to its target (reference pixels).</summary>
    public const float SpringSettleDistance = 0.5f;

    public ScrollPanel()
    {
        RaycastTarget = true;
        Size = new(400f, 300f);
    }

    public event Action? SpringFinished;

    /// <summary>The finger that dragged the content lifted (or was taken away).</summary>
    public event Action? Released;

    public Vector2 Offset { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }

    public Vector2 SpringTarget { get; set; }
    public float SpringStrength { get; set; } = 10f;
    public bool IsSpringing { get; private set; }

    /// <summary>Springs toward <paramref name="target"/>; a higher strength arrives sooner.</summary>
    public void SpringTo(Vector2 target, float strength)
    {
        SpringTarget = target;
        SpringStrength = strength;
        IsSpringing = true;
    }

    /// <summary>Springs toward the target it already has.</summary>
    public void SpringToTarget(float strength) => SpringTo(SpringTarget, strength);

    /// <summary>Moves the content by a finger's movement, kept to the allowed axes.</summary>
    public void DragBy(Vector2 delta)
    {
        IsSpringing = false;
        Offset += new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
    }

    protected internal override void OnPointerDrag(UiPointer pointer) => DragBy(pointer.Delta);

    protected internal override void OnPointerUp(UiPointer pointer) => Released?.Invoke();

    protected internal override void OnPointerCancel() => Released?.Invoke();

    protected internal override void Update()
    {
        if (!IsSpringing)
        {
            return;
        }
        float dt = World.Time.UnscaledDeltaTime;
        Offset = Vector2.Lerp(Offset, SpringTarget, 1f - MathF.Exp(-SpringStrength * dt));
        if (Vector2.Distance(Offset, SpringTarget) <= SpringSettleDistance)
        {
            Offset = SpringTarget;
            IsSpringing = false;
            SpringFinished?.Invoke();
        }
    }
}
