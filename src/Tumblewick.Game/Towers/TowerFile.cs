namespace Tumblewick.Game.Towers;

/// <summary>
/// One tower template as stored in <c>content/towers/&lt;tier&gt;/NAME.json</c>: block pieces, cow
/// places and overlap probes in the module's local space (y = 0 is the floor's surface). A filler
/// (tag "Fill") has a collider and visuals instead of pieces.
/// </summary>
public sealed class TowerFile
{
    public string Name { get; set; } = "";
    public string Tag { get; set; } = "Untagged";
    public List<PieceData> Pieces { get; set; } = [];
    public List<CowPlaceData> Cows { get; set; } = [];
    public List<ProbeData> Probes { get; set; } = [];
    public BoxData? Collider { get; set; }
    public List<VisualData> Visuals { get; set; } = [];

    /// <summary>On a daily puzzle tower: the shots its daily run grants with each vehicle.</summary>
    [System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)]
    public DailyShotsData? Daily { get; set; }
}

/// <summary>A daily tower's shots per day's vehicle, in the order of the daily tower's info component.</summary>
public sealed class DailyShotsData
{
    public int BallAmount { get; set; }
    public int BallAmoutOL { get; set; }
    public int BallAmoutFE { get; set; }
    public int BallAmountRB { get; set; } = 3;
    public int BallAmountBH { get; set; } = 3;
    public int BallAmountJ { get; set; } = 3;
}

public sealed class PieceData
{
    /// <summary>"Cube" for an ordinary piece; "Grow" marks one that turns into a "Bomb" when metal.</summary>
    public string Name { get; set; } = "Cube";
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Rotation { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [1, 1, 1];
    public MaterialChoices Material { get; set; } = MaterialChoices.RandomMat;
    public bool IsWall { get; set; }
    public float WoodWeight { get; set; } = 1;
    public float MetalWeight { get; set; } = 2;
}

public sealed class CowPlaceData
{
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Rotation { get; set; } = [0, 0, 0];
    public CowType ThisCow { get; set; } = CowType.RandomCow;
    public bool CheckedSpawn { get; set; }
    public bool CanRotate { get; set; } = true;
    public int UpgradeLvlDaily { get; set; }
}

public sealed class ProbeData
{
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [1, 1, 1];
}

public sealed class BoxData
{
    public float[] Center { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [1, 1, 1];
}

public sealed class VisualData
{
    public string Mesh { get; set; } = "Cube";
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Rotation { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [1, 1, 1];
    public float[] Color { get; set; } = [1, 1, 1];
    public string? Texture { get; set; }
}
