using System.Numerics;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Vehicle;

// The aiming finger: none → tracking (a free finger came down, or any free finger after a release)
// → none when it lifts, or slides onto a control while another free finger is down.
public sealed partial class Movement
{
    /// <summary>Below this squared travel (pixels) a finger has not moved.</summary>
    private const float StillTravel = 1e-10f;

    private void Aim()
    {
        var input = World.Input;
        if (input.TouchCount == 0)
        {
            M.TouchID = -1;
            M.newFinger = true;
            return;
        }
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            bool onControl = IsOnControl(touch);
            if (touch.FingerId == M.TouchID && onControl && input.TouchCount > 1 && AnyFreeTouch())
            {
                // the aiming finger slid onto a control: another free finger may take over
                M.TouchID = -1;
                M.newFinger = true;
            }
            if (!onControl)
            {
                FreeTouch(touch);
            }
        }
    }

    private bool IsOnControl(Touch touch) =>
        World.Input.IsOnControls(touch.FingerId) || World.Ui.HitTest(touch.Position) != null;

    private bool AnyFreeTouch()
    {
        var input = World.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            if (!IsOnControl(input.GetTouch(i)))
            {
                return true;
            }
        }
        return false;
    }

    private void FreeTouch(Touch touch)
    {
        var point = ScreenPoint(touch.Position);
        bool lifted = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        if (M.TouchID == -1 && (touch.Phase == TouchPhase.Began || M.newFinger))
        {
            M.newFinger = false;
            M.TouchID = touch.FingerId;
            _startPoint = point;
        }
        else if (lifted && touch.FingerId == M.TouchID)
        {
            M.TouchID = -1;
            _firstmove = false;
        }
        else if (touch.Phase == TouchPhase.Began && touch.FingerId == M.TouchID)
        {
            // lifted and put down elsewhere between two frames: a fresh drag from here, not a jump
            // by the distance between the two spots
            _startPoint = point;
            _firstmove = false;
        }
        if (touch.FingerId == M.TouchID)
        {
            Follow(point);
        }
        ClampAim();
    }

    /// <summary>Turns the gun by the finger's travel; the first movement after taking over is dropped.</summary>
    private void Follow(Vector3 point)
    {
        _curPoint = point;
        // window pixels, the same for every window size and screen (settings/aim.json)
        float perPixel = DegreesPerPixel;
        _distanceX = (_curPoint.X - _startPoint.X) * perPixel;
        _distanceY = (_curPoint.Y - _startPoint.Y) * perPixel;
        if (Vector3.DistanceSquared(_curPoint, _startPoint) >= StillTravel)
        {
            if (_firstmove)
            {
                Turn(_distanceX, _distanceY);
            }
            _firstmove = true;
        }
        _startPoint = _curPoint;
    }

    /// <summary>Degrees the gun turns for one window pixel of drag: the tuning's degrees per 100 pixels at the player's sensitivity.</summary>
    public float DegreesPerPixel => AimTuning.DragDegreesPer100Pixels / 100f * Sensitivity;

    /// <summary>
    /// Every run starts with the gun on the tower: the pivots as the vehicle set them up, then
    /// turned at the middle of where the first tower rises (a skewed aim is not carried over).
    /// </summary>
    public void ResetAim()
    {
        if (CamX != null)
        {
            CamX.LocalEulerAngles = M.VecStartX;
        }
        if (CamY != null)
        {
            CamY.LocalEulerAngles = M.VecStartY;
        }
        PointAt(new Vector3(0f, AimTuning.StartAimHeight, 0f));
    }

    /// <summary>Turns the aiming rig straight at a point at once (replays, tests and benchmarks set up a shot this way).</summary>
    public void PointAt(Vector3 target)
    {
        if (CamX == null || CamY == null || MainCam == null)
        {
            return;
        }
        var flat = (target - CamX.Position) with { Y = 0f };
        if (flat.LengthSquared() < 1e-8f)
        {
            return;
        }
        // the camera sits straight behind the yaw pivot, so facing the pivot at the point faces the camera at it too
        CamX.Rotation = Platform.Core.Transform.LookRotation(flat, Vector3.UnitY);
        var d = Vector3.Normalize(target - MainCam.Transform.Position);
        CamY.LocalEulerAngles = new Vector3(Euler.Wrap360(-MathF.Asin(d.Y) * Euler.Rad2Deg), 0f, 0f);
        ClampAim();
    }

    /// <summary>Turns the gun right by <paramref name="yawDegrees"/> and up by <paramref name="pitchDegrees"/>, within the limits.</summary>
    public void AimBy(float yawDegrees, float pitchDegrees) => Turn(yawDegrees, pitchDegrees);

    // the limits are applied to the turned angle before it is wrapped into 0–360, so a fast flick
    // stops at the limit instead of wrapping round past 360 to the opposite one
    private void Turn(float yaw, float pitch)
    {
        if (CamX != null)
        {
            // right-handed world: turning to the player's right is a negative turn about +y
            var e = CamX.LocalEulerAngles;
            CamX.LocalEulerAngles = e with { Y = ClampYaw(Euler.Wrap360(e.Y) - yaw) };
        }
        if (CamY != null)
        {
            var e = CamY.LocalEulerAngles;
            CamY.LocalEulerAngles = e with { X = ClampPitch(Signed(e.X) - pitch) };
        }
    }

    /// <summary>Yaw within <c>XTurnAmount</c> of straight ahead (180); pitch within <c>MinY</c> up and <c>MaxY</c> down.</summary>
    private void ClampAim()
    {
        if (CamX != null)
        {
            var e = CamX.LocalEulerAngles;
            float y = ClampYaw(Euler.Wrap360(e.Y));
            if (y != e.Y)
            {
                CamX.LocalEulerAngles = e with { Y = y };
            }
        }
        if (CamY != null)
        {
            var e = CamY.LocalEulerAngles;
            float x = ClampPitch(e.X);
            if (x != e.X)
            {
                CamY.LocalEulerAngles = e with { X = x };
            }
        }
    }

    private float ClampYaw(float y) => Math.Clamp(y, 180f - M.XTurnAmount, 180f + M.XTurnAmount);

    /// <summary>The pitch limited and read back as 0–360 (45 degrees up reads 315).</summary>
    private float ClampPitch(float degrees) => ClampPitch(degrees, M.MinY, M.MaxY);

    /// <summary>
    /// Read as 0–360, a pitch past <paramref name="maxY"/> (down) and short of 200 stops at
    /// <paramref name="maxY"/>; one past 200 is an upward one that stops at <paramref name="minY"/> + 360.
    /// </summary>
    internal static float ClampPitch(float degrees, float minY, float maxY)
    {
        float a = Euler.Wrap360(degrees);
        float signed = a > PitchSplit ? a - 360f : a;
        return Euler.Wrap360(Math.Clamp(signed, minY, maxY));
    }

    private const float PitchSplit = 200f;

    private static float Signed(float degrees)
    {
        float a = Euler.Wrap360(degrees);
        return a > 180f ? a - 360f : a;
    }

    private float Sensitivity => World.Record<GameMemoryShared>().SavedSensitivity is > 0f and var s ? s : 1f;

    /// <summary>Touches count from the window's top-left; the aim counts up from the bottom like the screen.</summary>
    private Vector3 ScreenPoint(Vector2 touch) => new(touch.X, Screen.Size(World).Y - touch.Y, 0f);
}
