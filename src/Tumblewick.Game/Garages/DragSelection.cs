using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Garages;

/// <summary>
/// On a garage's scrolling strip: turns the strip's position into a selection. Every physics step
/// the first item the strip passes within <see cref="Reach"/> of shows its details once; lifting
/// the finger over an item shows them again. The arrows step one item along the strip.
/// </summary>
public class DragSelection : Component
{
    public const float Reach = 15f;

    // scene-set
    public float[] indexes = [];
    public int[] StripOrder = [];
    public ScrollPanel? Strip;
    public IGaragePanel? PST;

    /// <summary>The item last reported; starts at the one in use.</summary>
    public int currentWag;
    public bool PressedTrek;

    /// <summary>False for the vehicle strip, which has no guard against programmatic jumps.</summary>
    protected virtual bool HonoursJumpGuard => true;

    /// <summary>The strip's drag-release: the item under it shows its details again.</summary>
    public void ReleaseDrag() => PressedTrek = true;

    public void ClickArrowLeft() => Step(-1);

    public void ClickArrowRight() => Step(+1);

    protected override void Awake()
    {
        if (Strip != null)
        {
            Strip.Released += ReleaseDrag;
        }
    }

    protected override void OnDestroy()
    {
        if (Strip != null)
        {
            Strip.Released -= ReleaseDrag;
        }
    }

    protected override void FixedUpdate()
    {
        if (Strip == null || PST == null)
        {
            return;
        }
        float x = Strip.Offset.X;
        if (!HonoursJumpGuard || !PST.CaseSelected)
        {
            for (int i = 0; i < indexes.Length; i++)
            {
                if (currentWag != i && IsNear(x, i))
                {
                    currentWag = i;
                    PST.ShowDetails(i);
                    break;
                }
            }
        }
        if (PressedTrek)
        {
            PressedTrek = false;
            for (int i = 0; i < indexes.Length; i++)
            {
                if (IsNear(x, i))
                {
                    PST.ShowDetails(i);
                    break;
                }
            }
        }
    }

    private bool IsNear(float x, int i) => indexes[i] - Reach < x && x < indexes[i] + Reach;

    // the neighbour along the strip; nothing past either end
    private void Step(int direction)
    {
        if (PST == null)
        {
            return;
        }
        int at = Array.IndexOf(StripOrder, PST.Current);
        int next = at + direction;
        if (at < 0 || next < 0 || next >= StripOrder.Length)
        {
            return;
        }
        PST.JumpTo(StripOrder[next]);
    }
}

/// <summary>The vehicle garage's strip: as the sheep strip, without the guard against programmatic jumps.</summary>
public sealed class DragSelectionTrain : DragSelection
{
    protected override bool HonoursJumpGuard => false;
}
