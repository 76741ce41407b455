using Tumblewick.Game.Towers;

namespace Tumblewick.TowerDesigns;

/// <summary>
/// A module being drawn up: pieces placed by their bottom centre (y = 0 is the floor), so stacks
/// touch exactly. Weights follow volume: wood 1 per unit³ (at least 0.5), metal three times that.
/// </summary>
internal sealed class Sketch(string name)
{
    // half a cow's length and a hand's breadth, so a cow turned any way clears the front pieces
    private const float GroundCowClearance = 1f;

    // a piggy made to rest exactly on the floor breaks at its first contact (it reads as still);
    // dropped from a finger's height it lands like one on a piece
    private const float GroundCowDrop = 0.03f;

    private readonly List<PieceData> _pieces = [];
    private readonly List<CowPlaceData> _cows = [];
    private readonly List<ProbeData> _probes = [];

    public string Name => name;

    public Sketch Box(float x, float y, float z, float sx, float sy, float sz, MaterialChoices material = MaterialChoices.RandomMat, bool wall = false, float yaw = 0f, string piece = "Cube")
    {
        float volume = sx * sy * sz;
        float wood = MathF.Round(MathF.Max(0.5f, volume), 2);
        _pieces.Add(new PieceData
        {
            Name = piece,
            Position = [x, y + sy / 2, z],
            Rotation = [0, yaw, 0],
            Size = [sx, sy, sz],
            Material = material,
            IsWall = wall,
            WoodWeight = wood,
            MetalWeight = MathF.Round(wood * 3f, 2),
        });
        return this;
    }

    /// <summary>A column of equal cubes; returns the height of its top.</summary>
    public float Column(float x, float z, int count, float size, float y = 0f, MaterialChoices material = MaterialChoices.RandomMat)
    {
        for (int i = 0; i < count; i++)
        {
            Box(x, y + i * size, z, size, size, size, material);
        }
        return y + count * size;
    }

    /// <summary>A square layer of n × n cubes centred on (x, z).</summary>
    public Sketch Layer(float x, float z, int n, float size, float y, MaterialChoices material = MaterialChoices.RandomMat)
    {
        float start = -(n - 1) * size / 2;
        for (int i = 0; i < n; i++)
        {
            for (int k = 0; k < n; k++)
            {
                Box(x + start + i * size, y, z + start + k * size, size, size, size, material);
            }
        }
        return this;
    }

    /// <summary>A row of cubes along x.</summary>
    public Sketch Row(float x, float z, int n, float size, float y, MaterialChoices material = MaterialChoices.RandomMat)
    {
        float start = -(n - 1) * size / 2;
        for (int i = 0; i < n; i++)
        {
            Box(x + start + i * size, y, z, size, size, size, material);
        }
        return this;
    }

    /// <summary>Four posts and a slab on them: one storey of a frame; returns the top.</summary>
    public float Storey(float half, float postHeight, float y, MaterialChoices posts = MaterialChoices.RandomMat, MaterialChoices slab = MaterialChoices.RandomMat, float post = 0.6f)
    {
        foreach (var (px, pz) in new[] { (-half, -half), (half, -half), (-half, half), (half, half) })
        {
            Box(px, y, pz, post, postHeight, post, posts);
        }
        float width = 2 * half + post;
        Box(0, y + postHeight, 0, width, 0.4f, width, slab);
        return y + postHeight + 0.4f;
    }

    /// <summary>
    /// A cow place standing at (x, y, z). The default asks for a random cow, or the piggy in a stage
    /// whose piggy chance came up: the one kind of place a piggy can stand on.
    /// </summary>
    public Sketch Cow(float x, float y, float z, CowType cow = CowType.RandomADDCows)
    {
        _cows.Add(new CowPlaceData { Position = [x, y, z], ThisCow = cow, CanRotate = true });
        return this;
    }

    /// <summary>Keeps other modules out of a gap this module leaves open.</summary>
    public Sketch Probe(float x, float y, float z, float sx, float sy, float sz)
    {
        _probes.Add(new ProbeData { Position = [x, y + sy / 2, z], Size = [sx, sy, sz] });
        return this;
    }

    public TowerFile ToFile() => new() { Name = name, Pieces = _pieces, Cows = _cows, Probes = _probes };

    /// <summary>
    /// The file of a tier module: one without a cow place drawn gets one on the ground at its
    /// front and one at its back, clear of its pieces (a neighbouring module may take either), so cows are a regular part of a stage (the round keeps at most
    /// three) and a piggy has somewhere to stand. The ground, because a cow on a slender top
    /// tips it over before the first shot.
    /// </summary>
    public TowerFile ToTierFile()
    {
        if (_cows.Count == 0 && _pieces.Count > 0)
        {
            float front = _pieces.Min(p => p.Position[2] - FootprintHalf(p));
            float back = _pieces.Max(p => p.Position[2] + FootprintHalf(p));
            Cow(0f, GroundCowDrop, front - GroundCowClearance);
            Cow(0f, GroundCowDrop, back + GroundCowClearance);
        }
        return ToFile();
    }

    // a yawed piece reaches out by its larger half on any side
    private static float FootprintHalf(PieceData piece) =>
        piece.Rotation[1] == 0f ? piece.Size[2] / 2 : MathF.Max(piece.Size[0], piece.Size[2]) / 2;
}
