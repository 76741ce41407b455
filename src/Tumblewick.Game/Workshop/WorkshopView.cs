using System.Numerics;
using Tumblewick.Game.Arena;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Workshop;

/// <summary>What a tap on the plate does.</summary>
public enum WorkshopTool
{
    Place,
    Move,
    Remove,
}

/// <summary>
/// The workshop's 3D side: the plate's grid, the draft's pieces, the piece in hand where the
/// pointer (or the pad's cursor) is, and the orbiting camera. A drag orbits, the wheel zooms, a tap
/// uses the tool; the keys and the pad do the same (see the README's workshop section).
/// </summary>
public sealed class WorkshopView : Component
{
    /// <summary>A finger that moves farther than this is a drag, not a tap.</summary>
    private const float TapSlop = 8f;

    private const float GridLine = 0.03f;

    // scene-set
    public TowerLooks? Looks;
    public Frontend.MenuStage? Stage;

    public TowerDraft Draft { get; } = new();
    public WorkshopOrbit Orbit { get; } = new();
    public WorkshopTool Tool { get; set; } = WorkshopTool.Place;
    public int PaletteIndex { get; set; }
    public float HandYaw { get; private set; }
    public int CursorX { get; private set; }
    public int CursorZ { get; private set; }

    /// <summary>The piece the Move tool holds, or -1.</summary>
    public int Holding { get; private set; } = -1;

    /// <summary>Pieces the last test saw move, drawn in the notice tint until the draft changes (the piece in hand is a ghost, see <see cref="WorkshopHand"/>).</summary>
    public IReadOnlyList<int> Marked { get; set; } = [];

    public PaletteItem Item => PaletteItem.All[Math.Clamp(PaletteIndex, 0, PaletteItem.All.Count - 1)];

    /// <summary>Raised after every change of the draft, so the screen redraws its counts.</summary>
    public event Action? Changed;

    // the menu's camera is made when the menu starts, after this view is built
    private GameObject? CameraObject => Stage?.MenuCamera;

    private static Vector3 PlateCentre => new(0f, ArenaBuilder.SurfaceAboveOrigin, 0f);

    private GameObject _pieces = null!;
    private WorkshopHand _hand = null!;
    private List<DraftPiece>? _drawn;
    private Vector2 _downAt;
    private bool _dragging;

    protected override void Awake()
    {
        Transform.Position = PlateCentre;
        BuildGrid();
        _pieces = World.CreateObject("Pieces", Transform);
        _hand = new WorkshopHand(World, Transform);
    }

    protected override void Update()
    {
        ReadKeys();
        ReadPointer();
        ReadPad();
        Redraw();
        PlaceCamera();
    }

    // ---- what the tools and keys do, also called by the screen's buttons

    public void UseToolAtCursor()
    {
        switch (Tool)
        {
            case WorkshopTool.Place:
                Draft.Place(Item, CursorX, CursorZ, HandYaw);
                break;
            case WorkshopTool.Remove:
                Draft.Remove(PieceAtCursor());
                break;
            case WorkshopTool.Move when Holding < 0:
                Holding = PieceAtCursor();
                break;
            case WorkshopTool.Move:
                Draft.Move(Holding, CursorX, CursorZ);
                Holding = -1;
                break;
        }
        Touched();
    }

    /// <summary>Turns the piece in hand, or the held one with the Move tool.</summary>
    public void Turn(float degrees)
    {
        if (Tool == WorkshopTool.Move && Holding >= 0)
        {
            Draft.Rotate(Holding, degrees);
        }
        else
        {
            HandYaw = ((HandYaw + degrees) % 360f + 360f) % 360f;
        }
        Touched();
    }

    public void Undo()
    {
        Draft.Undo();
        Touched();
    }

    public void Redo()
    {
        Draft.Redo();
        Touched();
    }

    public void CopyLayerUp()
    {
        Draft.CopyTopLayerUp();
        Touched();
    }

    public void StepPalette(int step)
    {
        PaletteIndex = (PaletteIndex + step + PaletteItem.All.Count) % PaletteItem.All.Count;
        Tool = WorkshopTool.Place;
        Touched();
    }

    public void MoveCursor(int dx, int dz)
    {
        CursorX = Math.Clamp(CursorX + dx, -TowerDraft.MostCell, TowerDraft.MostCell);
        CursorZ = Math.Clamp(CursorZ + dz, -TowerDraft.MostCell, TowerDraft.MostCell);
    }

    public void Touched()
    {
        if (Holding >= Draft.PieceCount)
        {
            Holding = -1;
        }
        Marked = [];
        _drawn = null;
        Changed?.Invoke();
    }

    private int PieceAtCursor()
    {
        float x = TowerDraft.ToPlate(CursorX), z = TowerDraft.ToPlate(CursorZ);
        for (int i = Draft.Pieces.Count - 1; i >= 0; i--)
        {
            var p = Draft.Pieces[i];
            var (hx, hz) = p.HalfFoot;
            if (MathF.Abs(x - p.X) < hx && MathF.Abs(z - p.Z) < hz)
            {
                return i;
            }
        }
        return -1;
    }

    // ---- input

    private void ReadKeys()
    {
        var actions = World.Input.Actions;
        float turn = (actions.IsHeld(GameActions.DriveRight) ? 1f : 0f) - (actions.IsHeld(GameActions.DriveLeft) ? 1f : 0f);
        float pitch = actions.GetAxis(GameActions.AimKeys).Y;
        Orbit.Turn(turn * WorkshopOrbit.KeySpeed * World.Time.UnscaledDeltaTime, pitch * WorkshopOrbit.KeySpeed * World.Time.UnscaledDeltaTime);
        Orbit.Zoom(actions.GetAxis(GameActions.AimNudge).Y);
        if (actions.WasPressed(GameActions.PowerShot))
        {
            Turn(-TowerDraft.QuarterTurn);
        }
        if (actions.WasPressed(GameActions.Zapper))
        {
            Turn(TowerDraft.QuarterTurn);
        }
        if (actions.WasPressed(GameActions.BrowseLeft) || actions.WasPressed(GameActions.BrowseRight))
        {
            StepPalette(actions.WasPressed(GameActions.BrowseRight) ? 1 : -1);
        }
        if (actions.WasPressed(GameActions.Fire) && !World.Ui.Focus.Visible)
        {
            UseToolAtCursor();
        }
        WorkshopKeys.Apply(this, World.Input.KeyPressed);
    }

    private void ReadPad()
    {
        var stick = World.Input.Actions.GetAxis(GameActions.Aim);
        if (stick != Vector2.Zero && World.Time.FrameCount % 8 == 0)
        {
            MoveCursor(MathF.Sign(stick.X), MathF.Sign(stick.Y));
        }
    }

    private void ReadPointer()
    {
        var input = World.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId != 0)
            {
                continue;
            }
            if (touch.Phase == TouchPhase.Began)
            {
                _downAt = touch.Position;
                _dragging = false;
            }
            if (input.IsOnControls(touch.FingerId))
            {
                return;
            }
            AimCursor(touch.Position);
            if (touch.Phase == TouchPhase.Moved && Vector2.Distance(touch.Position, _downAt) > TapSlop)
            {
                _dragging = true;
                Orbit.Turn(-touch.DeltaPosition.X * WorkshopOrbit.DegreesPerPixel, touch.DeltaPosition.Y * WorkshopOrbit.DegreesPerPixel);
            }
            if (touch.Phase == TouchPhase.Ended && !_dragging)
            {
                UseToolAtCursor();
            }
        }
    }

    // the pointer's ray meets the plate (or the top of the piece under it) at the cursor's cell
    private void AimCursor(Vector2 pointer)
    {
        if (CameraObject?.GetComponent<Camera>() is not { } camera)
        {
            return;
        }
        var ray = camera.TouchPointToRay(pointer);
        if (MathF.Abs(ray.Direction.Y) < 1e-4f)
        {
            return;
        }
        float along = (PlateCentre.Y - ray.Origin.Y) / ray.Direction.Y;
        if (along <= 0f)
        {
            return;
        }
        var onPlate = ray.Origin + ray.Direction * along - PlateCentre;
        CursorX = TowerDraft.ToCell(onPlate.X);
        CursorZ = TowerDraft.ToCell(onPlate.Z);
    }

    // ---- drawing

    private void Redraw()
    {
        if (_drawn != Draft.Pieces)
        {
            foreach (var child in _pieces.Transform.Children.ToArray())
            {
                Destroy(child.GameObject);
            }
            for (int i = 0; i < Draft.Pieces.Count; i++)
            {
                // the piece the Move tool holds is in hand too: a ghost until it is put down
                AddBox(_pieces, "Piece", Draft.Pieces[i], i == Holding ? WorkshopHand.Ghost : MaterialOf(Draft.Pieces[i], Marked.Contains(i)));
            }
            _drawn = Draft.Pieces;
        }
        var hand = Tool == WorkshopTool.Place
            ? new DraftPiece(Item, TowerDraft.ToPlate(CursorX), TowerDraft.ToPlate(CursorZ), Draft.RestHeight(Item, CursorX, CursorZ, HandYaw), HandYaw)
            : new DraftPiece(PaletteItem.All[^2], TowerDraft.ToPlate(CursorX), TowerDraft.ToPlate(CursorZ), 0f, 0f);
        _hand.Pose(hand);
    }

    // a marked piece takes the notice tint, striped too where the player asked for the colour aid
    private Material? MaterialOf(DraftPiece piece, bool marked) =>
        (piece.Item.Material == MaterialChoices.Metal, marked, marked && Platform.Services.PlayerSettings.Of(World).ColourAid) switch
        {
            (true, true, true) => Looks?.NoticeMetalMarked,
            (true, true, false) => Looks?.NoticeMetal,
            (true, false, _) => Looks?.Metal,
            (false, true, true) => Looks?.NoticeWoodMarked,
            (false, true, false) => Looks?.NoticeWood,
            _ => Looks?.Wood,
        };

    private void AddBox(GameObject parent, string name, DraftPiece piece, Material? material)
    {
        var box = World.CreateObject(name, parent.Transform);
        Pose(box, piece);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cube;
        renderer.Material = material;
    }

    private static void Pose(GameObject box, DraftPiece piece)
    {
        box.Transform.LocalPosition = piece.Centre;
        box.Transform.LocalEulerAngles = new Vector3(0f, piece.Yaw, 0f);
        box.Transform.LocalScale = piece.Item.Size;
    }

    private void BuildGrid()
    {
        var grid = World.CreateObject("Grid", Transform);
        var line = new Material("WorkshopGrid", new Color(1f, 1f, 1f, 0.5f));
        float extent = TowerDraft.MostCell * TowerDraft.Cell;
        for (int i = -TowerDraft.MostCell; i <= TowerDraft.MostCell; i += 2)
        {
            float at = i * TowerDraft.Cell;
            Line(grid, new Vector3(at, 0.005f, 0f), new Vector3(GridLine, 0.01f, 2 * extent), line);
            Line(grid, new Vector3(0f, 0.005f, at), new Vector3(2 * extent, 0.01f, GridLine), line);
        }
    }

    private void Line(GameObject grid, Vector3 centre, Vector3 size, Material material)
    {
        var obj = World.CreateObject("Line", grid.Transform);
        obj.Transform.LocalPosition = centre;
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cube;
        renderer.Material = material;
    }

    private void PlaceCamera()
    {
        if (CameraObject == null)
        {
            return;
        }
        Orbit.LookHeight = Draft.Pieces.Count == 0 ? 1f : MathF.Min(Draft.Pieces.Max(p => p.Top) / 2f, 6f);
        CameraObject.Transform.Position = Orbit.Position(PlateCentre);
        CameraObject.Transform.LookAt(Orbit.LookAt(PlateCentre));
    }
}
