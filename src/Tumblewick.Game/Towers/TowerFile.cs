namespace Tumblewick.Game.Towers;

/// <summary>
/// One tower template as stored in <c>content/towers/&lt;tier&gt;/NAME.json</c>: block pieces, cow
/// places and overlap probes in the module's local space (y = 0 is the floor's surface). A filler
/// (tag "Fill") has a collider and visuals instead of pieces.
/// Read-only once read: the files are read once per process and every world builds its towers
/// from the same objects, so a caller that needs a changed tower makes a copy (<c>with</c>).
/// </summary>
public sealed record TowerFile
{
    public string Name { get; init; } = "";
    public string Tag { get; init; } = "Untagged";
    public IReadOnlyList<PieceData> Pieces { get; init; } = [];
    public IReadOnlyList<CowPlaceData> Cows { get; init; } = [];
    public IReadOnlyList<ProbeData> Probes { get; init; } = [];
    public BoxData? Collider { get; init; }
    public IReadOnlyList<VisualData> Visuals { get; init; } = [];

    /// <summary>On a daily puzzle tower: the shots its daily run grants with each vehicle.</summary>
    [System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)]
    public DailyShotsData? Daily { get; init; }
}

/// <summary>A daily tower's shots per day's vehicle, in the order of the daily tower's info component.</summary>
public sealed record DailyShotsData
{
    public int BallAmount { get; init; }
    public int BallAmoutOL { get; init; }
    public int BallAmoutFE { get; init; }
    public int BallAmountRB { get; init; } = 3;
    public int BallAmountBH { get; init; } = 3;
    public int BallAmountJ { get; init; } = 3;
}

public sealed record PieceData
{
    /// <summary>"Cube" for an ordinary piece; "Grow" marks one that turns into a "Bomb" when metal.</summary>
    public string Name { get; init; } = "Cube";
    public IReadOnlyList<float> Position { get; init; } = [0, 0, 0];
    public IReadOnlyList<float> Rotation { get; init; } = [0, 0, 0];
    public IReadOnlyList<float> Size { get; init; } = [1, 1, 1];
    public MaterialChoices Material { get; init; } = MaterialChoices.RandomMat;
    public bool IsWall { get; init; }
    public float WoodWeight { get; init; } = 1;
    public float MetalWeight { get; init; } = 2;
}

public sealed record CowPlaceData
{
    public IReadOnlyList<float> Position { get; init; } = [0, 0, 0];
    public IReadOnlyList<float> Rotation { get; init; } = [0, 0, 0];
    public CowType ThisCow { get; init; } = CowType.RandomCow;
    public bool CheckedSpawn { get; init; }
    public bool CanRotate { get; init; } = true;
    public int UpgradeLvlDaily { get; init; }
}

public sealed record ProbeData
{
    public IReadOnlyList<float> Position { get; init; } = [0, 0, 0];
    public IReadOnlyList<float> Size { get; init; } = [1, 1, 1];
}

public sealed record BoxData
{
    public IReadOnlyList<float> Center { get; init; } = [0, 0, 0];
    public IReadOnlyList<float> Size { get; init; } = [1, 1, 1];
}

public sealed record VisualData
{
    public string Mesh { get; init; } = "Cube";
    public IReadOnlyList<float> Position { get; init; } = [0, 0, 0];
    public IReadOnlyList<float> Rotation { get; init; } = [0, 0, 0];
    public IReadOnlyList<float> Size { get; init; } = [1, 1, 1];
    public IReadOnlyList<float> Color { get; init; } = [1, 1, 1];
    public string? Texture { get; init; }
}
