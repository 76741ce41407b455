namespace Tumblewick.Game.Towers;

/// <summary>The tower materials and the puff effect, as stored in <c>content/towers/looks.json</c>.</summary>
public sealed class TowerLooksFile
{
    public MaterialData Wood { get; set; } = new();
    public MaterialData Metal { get; set; } = new();
    public MaterialData NoticeWood { get; set; } = new();
    public MaterialData NoticeMetal { get; set; } = new();
    public PuffData Puff { get; set; } = new();
}

public sealed class MaterialData
{
    public float[] Color { get; set; } = [1, 1, 1];
    public string? Texture { get; set; }

    /// <summary>0 for matte surfaces; metal catches the sun.</summary>
    public float Shininess { get; set; }
}

public sealed class PuffData
{
    public int Count { get; set; } = 12;
    public float Lifetime { get; set; } = 0.6f;
    public float Speed { get; set; } = 3f;
    public float Size { get; set; } = 0.6f;
    public float[] Color { get; set; } = [1, 1, 1];
}
