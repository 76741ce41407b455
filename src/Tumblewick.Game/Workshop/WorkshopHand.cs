using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Workshop;

/// <summary>
/// The piece in hand: a see-through sky-blue ghost with a bright outline, so it never reads as a
/// piece of the tower, nor as one the test marked (those are solid, in the notice tint).
/// </summary>
public sealed class WorkshopHand
{
    /// <summary>The ghost's colour: light enough to see the pieces behind it.</summary>
    public static readonly Color GhostColor = new(0.45f, 0.85f, 1f, 0.4f);

    public static readonly Color OutlineColor = new(1f, 1f, 0.85f, 1f);

    private const float Edge = 0.04f;

    // slightly larger than the piece: the ghost's faces must not flicker against a neighbour's
    private const float Grow = 1.02f;

    public static readonly Material Ghost = new("WorkshopHand", GhostColor);
    private static readonly Material Outline = new("WorkshopHandOutline", OutlineColor);

    private readonly GameObject _body;
    private readonly GameObject[] _edges = new GameObject[12];

    public GameObject Root { get; }

    public WorkshopHand(World world, Transform parent)
    {
        Root = world.CreateObject("Hand", parent);
        _body = Box(world, "Ghost", Ghost);
        for (int i = 0; i < _edges.Length; i++)
        {
            _edges[i] = Box(world, "Edge", Outline);
        }
    }

    /// <summary>The ghost takes the piece's place, turn and size.</summary>
    public void Pose(DraftPiece piece)
    {
        Root.Transform.LocalPosition = piece.Centre;
        Root.Transform.LocalEulerAngles = new Vector3(0f, piece.Yaw, 0f);
        var size = piece.Item.Size * Grow;
        _body.Transform.LocalScale = size;
        var half = size / 2f;
        int at = 0;
        // four edges along each axis, at the corners of the other two
        for (int axis = 0; axis < 3; axis++)
        {
            for (int corner = 0; corner < 4; corner++)
            {
                float a = (corner & 1) == 0 ? -1f : 1f, b = (corner & 2) == 0 ? -1f : 1f;
                var edge = _edges[at++].Transform;
                (edge.LocalPosition, edge.LocalScale) = axis switch
                {
                    0 => (new Vector3(0f, a * half.Y, b * half.Z), new Vector3(size.X + Edge, Edge, Edge)),
                    1 => (new Vector3(a * half.X, 0f, b * half.Z), new Vector3(Edge, size.Y + Edge, Edge)),
                    _ => (new Vector3(a * half.X, b * half.Y, 0f), new Vector3(Edge, Edge, size.Z + Edge)),
                };
            }
        }
    }

    private GameObject Box(World world, string name, Material material)
    {
        var box = world.CreateObject(name, Root.Transform);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cube;
        renderer.Material = material;
        // a ghost casts no shadow: it is not there yet
        renderer.CastShadows = false;
        return box;
    }
}
