using System.Numerics;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// Shows where the next shot will strike, the one aim marker of a run: the vehicle's crosshair
/// drawn over the strike point (not the middle of the screen, which the muzzle below the eye does
/// not fire at), a ring lying on the surface there and, for projectiles, a short line of dots
/// leading into it, traced from the gun's own flight every frame of play. The player's option
/// "AimGuideOff" (1 = hidden) hides the ring and the dots, read at every run start; the crosshair
/// stays. While nothing lies on the shot's path the crosshair is hidden too. With the colour aid
/// on, ring and dots glow sky blue: the usual yellow sinks into the grass and the honey wood for a
/// red-green colour-blind eye, which still tells blue from yellow.
/// </summary>
public sealed class AimGuide : Component
{
    public const string OffKey = Profile.StoredKeys.AimGuideOff;
    public const int Dots = 6;
    public const float DotSpacing = 0.9f;

    // scene-set
    public Movement? Mov;

    /// <summary>The guide's glow: warm yellow, and the colour aid's sky blue.</summary>
    public static readonly Color GlowColor = new(1f, 0.95f, 0.4f);
    public static readonly Color AidGlowColor = new(0.2f, 0.55f, 1f);

    private GameObject? _ring;
    private readonly GameObject[] _dots = new GameObject[Dots];
    private bool _on = true;
    private Material _glow = null!, _aidGlow = null!;

    /// <summary>The last strike point marked (for tests and the built-in player), or null while there is none.</summary>
    public StrikePoint? Shown { get; private set; }

    /// <summary>The ring (and the dots) are drawn: the guide is on and a strike point is known.</summary>
    public bool RingShown => _ring?.ActiveSelf == true;

    protected override void Start()
    {
        _glow = new Material("AimGuide", GlowColor) { Emission = new Color(0.9f, 0.8f, 0.25f) };
        _aidGlow = new Material("AimGuideAid", AidGlowColor) { Emission = new Color(0.1f, 0.35f, 0.8f) };
        _ring = Part("AimRing", Mesh.Cylinder, _glow, new Vector3(0.7f, 0.03f, 0.7f));
        for (int i = 0; i < Dots; i++)
        {
            _dots[i] = Part("AimDot" + i, Mesh.Sphere, _glow, new Vector3(0.12f));
        }
        ReadOption();
        World.Events.Subscribe<RunStarted>(OnRunStarted);
        Hide();
    }

    protected override void OnDestroy() => World.Events.Unsubscribe<RunStarted>(OnRunStarted);

    private void OnRunStarted(RunStarted started) => ReadOption();

    private void ReadOption()
    {
        _on = World.Prefs.GetInt(OffKey) != 1;
        var glow = PlayerSettings.Of(World).ColourAid ? _aidGlow : _glow;
        foreach (var part in _dots.Prepend(_ring))
        {
            if (part?.GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.Material = glow;
            }
        }
    }

    /// <summary>The colour the guide glows in this run.</summary>
    public Color Glow => _ring?.GetComponent<MeshRenderer>()?.Material?.Color ?? GlowColor;

    private GameObject Part(string name, Mesh mesh, Material material, Vector3 size)
    {
        var part = World.CreateObject(name);
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = false;
        return part;
    }

    protected override void LateUpdate()
    {
        if (!InPlay() || Mov?.SpawnLock?.GetComponent<ProjActivation>() is not { } gun || !ShotPrediction.TryPredict(gun, out var strike))
        {
            Hide();
            return;
        }
        Show(strike);
        ShowCrossHair(strike.Point);
    }

    /// <summary>The vehicle's crosshair over the strike point, in the UI's reference space.</summary>
    private void ShowCrossHair(Vector3 point)
    {
        var cam = Mov?.MainCam;
        var crossHair = CrossHairInUse();
        if (cam == null || crossHair == null)
        {
            return;
        }
        var onScreen = cam.WorldToScreenPoint(point);
        var size = Screen.Size(World);
        bool visible = onScreen.Z > 0f;
        ShowOnly(crossHair, visible);
        if (visible)
        {
            var window = new Vector2(onScreen.X, size.Y - onScreen.Y);
            var reference = UiSystem.ToReference(window, (int)size.X, (int)size.Y);
            crossHair.Transform.LocalPosition = new Vector3(reference, 0f);
        }
    }

    private GameObject? CrossHairInUse()
    {
        var all = Mov?.CrossHair;
        int index = World.Record<MovementShared>().CurCrossHair;
        return all != null && index >= 0 && index < all.Length ? all[index] : null;
    }

    private void ShowOnly(GameObject? crossHair, bool visible)
    {
        foreach (var other in Mov?.CrossHair ?? [])
        {
            other?.SetActive(visible && other == crossHair);
        }
    }

    private bool InPlay() =>
        World.Record<PlayStateShared>().CurrentlyIngame && World.Record<PlacementShared>().LevelPlaying;

    private void Show(StrikePoint strike)
    {
        Shown = strike;
        if (!_on)
        {
            HideGuide();
            return;
        }
        var normal = strike.Normal.LengthSquared() > 1e-6f ? Vector3.Normalize(strike.Normal) : Vector3.UnitY;
        _ring!.SetActive(true);
        _ring.Transform.Position = strike.Point + normal * 0.03f;
        _ring.Transform.Rotation = Models.ModelParts.TurnUpTo(normal);
        var path = strike.Point - strike.From;
        float length = path.Length();
        var back = length > 1e-4f ? -path / length : Vector3.Zero;
        for (int i = 0; i < Dots; i++)
        {
            float along = (i + 1) * DotSpacing;
            bool shown = !strike.Instant && along < length;
            _dots[i].SetActive(shown);
            if (shown)
            {
                _dots[i].Transform.Position = strike.Point + back * along;
            }
        }
    }

    private void Hide()
    {
        if (InPlay())
        {
            // play with nothing on the shot's path: no marker rather than one where the shot will not go
            ShowOnly(null, false);
        }
        Shown = null;
        HideGuide();
    }

    private void HideGuide()
    {
        _ring?.SetActive(false);
        foreach (var dot in _dots)
        {
            dot?.SetActive(false);
        }
    }
}
