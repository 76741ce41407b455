using Tumblewick.Game.Towers;
using static Tumblewick.Game.Towers.MaterialChoices;

namespace Tumblewick.TowerDesigns;

/// <summary>
/// The hundred daily puzzle towers, <c>Special1</c> … <c>Special100</c>: ten kinds of puzzle (arches,
/// bridges, pyramids, stilts, balanced metal caps, cows to exploit, walls, spires, domino rows,
/// cages), each in ten variations of size, material and placement, and the shots each grants per
/// vehicle. A harder puzzle gets a shot more; the wagon, the weakest gun, one more again.
/// </summary>
internal static class DailyDesigns
{
    public const int Count = 100;

    private delegate Sketch Family(Sketch s, int v);

    private static readonly (string Kind, Family Build, int Shots)[] Families =
    [
        ("arch", Arch, 3),
        ("bridge", Bridge, 3),
        ("pyramid", Pyramid, 4),
        ("stilts", Stilts, 3),
        ("caps", MetalCaps, 3),
        ("cows", CowBait, 3),
        ("wall", Wall, 4),
        ("spire", Spire, 3),
        ("dominoes", Dominoes, 3),
        ("cage", Cage, 4),
    ];

    /// <summary>Every daily tower with its shots, in number order: tower n is family (n − 1) mod 10, variation (n − 1) / 10.</summary>
    public static IEnumerable<TowerFile> All()
    {
        for (int n = 1; n <= Count; n++)
        {
            var (_, build, shots) = Families[(n - 1) % Families.Length];
            int variation = (n - 1) / Families.Length;
            var file = build(new Sketch($"Special{n}"), variation).ToFile();
            // the last variations of a kind are its hardest; a rocket cow may fly off with the answer
            int extra = (variation >= 7 ? 1 : 0) + (build == CowBait && variation % 3 == 1 ? 1 : 0);
            yield return file with { Daily = Shots(shots + extra) };
        }
    }

    public static string KindOf(int n) => Families[(n - 1) % Families.Length].Kind;

    private static DailyShotsData Shots(int basic) => new()
    {
        BallAmount = basic,
        BallAmoutOL = basic + 1,
        BallAmoutFE = basic,
        BallAmountRB = basic,
        BallAmountBH = basic,
        BallAmountJ = Math.Max(2, basic - 1),
    };

    private static MaterialChoices Alternate(int i, int v) => (i + v) % 3 == 0 ? Metal : Wood;

    /// <summary>Two piers and a lintel, with a stack on the lintel: knock a pier and the top comes down.</summary>
    private static Sketch Arch(Sketch s, int v)
    {
        float span = 1.6f + 0.2f * (v % 4);
        int pier = 2 + v % 3;
        s.Column(-span, 0, pier, 1f, 0, v % 2 == 0 ? Wood : RandomMat);
        s.Column(span, 0, pier, 1f, 0, v % 2 == 0 ? Wood : RandomMat);
        s.Box(0, pier, 0, 2 * span + 1f, 0.4f, 1f, v >= 5 ? Metal : Wood);
        s.Row(0, 0, 2 + v % 2, 0.9f, pier + 0.4f, v >= 7 ? Metal : Wood);
        s.Column(0, 0, 1 + v / 4, 0.8f, pier + 1.3f);
        if (v >= 6)
        {
            s.Column(-span - 2.2f, 0, 3, 0.9f, 0, Metal);
            s.Column(span + 2.2f, 0, 3, 0.9f, 0, Metal);
        }
        if (v >= 7)
        {
            // a second arch behind the first, out of line with it
            s.Column(-span + 0.6f, -1.8f, pier, 0.9f, 0, Metal);
            s.Column(span - 0.6f, -1.8f, pier, 0.9f, 0, Metal);
            s.Box(0, pier * 0.9f, -1.8f, 2 * span - 0.3f, 0.4f, 0.9f, Wood);
        }
        s.Probe(0, 0, 0, 2 * span - 1.2f, pier - 0.2f, 0.9f);
        return s;
    }

    /// <summary>A deck on three piers carrying a row of blocks and, now and then, a cow.</summary>
    private static Sketch Bridge(Sketch s, int v)
    {
        float gap = 1.8f + 0.15f * v;
        int height = 2 + v % 2;
        foreach (float x in new[] { -gap, 0f, gap })
        {
            s.Column(x, 0, height, 0.9f, 0, v >= 6 && x == 0f ? Metal : Wood);
        }
        float deck = height * 0.9f;
        // two spans that meet on the middle pier, each reaching the outer edge of its end pier
        s.Box(-gap / 2 - 0.22f, deck, 0, gap + 0.44f, 0.3f, 1.1f);
        s.Box(gap / 2 + 0.22f, deck, 0, gap + 0.44f, 0.3f, 1.1f, v % 3 == 2 ? Metal : Wood);
        s.Row(0, 0, 3 + v % 3, 0.8f, deck + 0.3f);
        if (v % 2 == 1)
        {
            s.Cow(gap * 0.5f, deck + 1.1f, 0, v % 4 == 1 ? CowType.BombCow : CowType.RandomCow);
        }
        s.Probe(-gap / 2, 0, 0, gap - 1f, deck - 0.2f, 0.8f);
        s.Probe(gap / 2, 0, 0, gap - 1f, deck - 0.2f, 0.8f);
        return s;
    }

    /// <summary>A stepped pyramid whose top layers are metal: the weight rests on the wood below.</summary>
    private static Sketch Pyramid(Sketch s, int v)
    {
        int layers = 3 + v % 3;
        float size = 0.95f;
        for (int layer = 0; layer < layers; layer++)
        {
            int n = layers - layer;
            var material = layer >= layers - 1 - v / 5 ? Metal : Alternate(layer, v) == Metal && v >= 3 ? Metal : Wood;
            if (v % 2 == 0)
            {
                s.Row(0, 0, n, size, layer * size, material);
            }
            else
            {
                s.Row(0, -size / 2, n, size, layer * size, material).Row(0, size / 2, n, size, layer * size, material);
            }
        }
        return s;
    }

    /// <summary>A platform of blocks on tall thin legs: take out one leg and it tips.</summary>
    private static Sketch Stilts(Sketch s, int v)
    {
        float leg = 2.2f + 0.3f * (v % 4);
        float half = 0.9f + 0.1f * (v % 3);
        foreach (var (x, z) in new[] { (-half, -half), (half, -half), (-half, half), (half, half) })
        {
            s.Box(x, 0, z, 0.35f, leg, 0.35f, v >= 6 && x < 0 ? Metal : Wood);
        }
        s.Box(0, leg, 0, 2 * half + 0.5f, 0.3f, 2 * half + 0.5f, v % 2 == 0 ? Wood : Metal);
        s.Layer(0, 0, 2, 0.8f, leg + 0.3f, v >= 4 ? RandomMat : Wood);
        if (v >= 5)
        {
            s.Box(0, leg + 1.1f, 0, 0.8f, 0.8f, 0.8f, Metal);
        }
        // squat metal-footed stacks beside the legs: knocking the stilts out is only half the puzzle
        if (v >= 7 || v % 4 == 0)
        {
            s.Layer(-half - 1.6f, 0, 1, 0.9f, 0, Metal).Layer(half + 1.6f, 0, 1, 0.9f, 0, Metal);
            s.Column(-half - 1.6f, 0, 1, 0.8f, 0.9f);
            s.Column(half + 1.6f, 0, 1, 0.8f, 0.9f);
        }
        s.Probe(0, 0, 0, 2 * half - 0.4f, leg - 0.2f, 2 * half - 0.4f);
        return s;
    }

    /// <summary>Slender wood columns crowned with heavy metal: top-heavy, so a hit high up brings them down.</summary>
    private static Sketch MetalCaps(Sketch s, int v)
    {
        int columns = 2 + v % 3;
        float step = 1.3f;
        float start = -(columns - 1) * step / 2;
        for (int i = 0; i < columns; i++)
        {
            float top = s.Column(start + i * step, 0, 2 + (i + v) % 3, 0.8f, 0, Wood);
            s.Box(start + i * step, top, 0, 1.1f, 0.6f, 1.1f, Metal);
        }
        if (v >= 4)
        {
            s.Box(0, 0, 1.2f, columns * step, 0.5f, 0.5f, Wood);
        }
        return s;
    }

    /// <summary>A ring of blocks around a cow: set the cow off and it clears the ring for you.</summary>
    private static Sketch CowBait(Sketch s, int v)
    {
        var cow = (v % 3) switch { 0 => CowType.BombCow, 1 => CowType.RocketCow, _ => CowType.RandomSpecialCow };
        float r = 1.3f + 0.1f * (v % 3);
        for (int i = 0; i < 6 + v % 3; i++)
        {
            float a = i * MathF.Tau / (6 + v % 3);
            s.Column(r * MathF.Cos(a), r * MathF.Sin(a), 1 + (i + v) % 3, 0.8f, 0, v >= 5 && i % 3 == 0 ? Metal : Wood);
        }
        s.Cow(0, 0, 0, cow);
        if (cow == CowType.BombCow)
        {
            for (int i = 0; i < 4; i++)
            {
                float a = MathF.PI / 4 + i * MathF.PI / 2;
                s.Column(3.4f * MathF.Cos(a), 3.4f * MathF.Sin(a), 3, 0.8f, 0, Metal);
            }
        }
        s.Probe(0, 0, 0, 1f, 1.2f, 1f);
        return s;
    }

    /// <summary>A stepped wall of bricks, each row one brick shorter and laid over the joints below, with a metal core in the harder variations.</summary>
    private static Sketch Wall(Sketch s, int v)
    {
        int bricks = 5 + v % 2;
        int rows = Math.Min(bricks, 3 + v % 3);
        for (int row = 0; row < rows; row++)
        {
            int n = bricks - row;
            for (int i = 0; i < n; i++)
            {
                float x = -(n - 1) / 2f + i;
                bool core = v >= 4 && row < rows - 1 && Math.Abs(x) < 0.6f;
                s.Box(x, row * 0.6f, 0, 0.95f, 0.6f, 0.9f, core ? Metal : Wood);
            }
        }
        return s;
    }

    /// <summary>Layers narrowing to a tall needle: the base is broad, the spire begs to be snapped.</summary>
    private static Sketch Spire(Sketch s, int v)
    {
        s.Layer(0, 0, 2, 1f, 0, v % 2 == 0 ? Wood : RandomMat);
        float top = s.Column(0, 0, 3 + v % 3, 0.7f, 1f, Wood);
        s.Box(0, top, 0, 0.5f, 0.5f, 0.5f, Metal);
        if (v >= 3)
        {
            s.Column(-1.3f, 0, 2 + v % 2, 0.7f);
            s.Column(1.3f, 0, 2 + v % 2, 0.7f);
        }
        if (v >= 6)
        {
            s.Cow(0, top + 0.5f, 0, CowType.RandomCow);
        }
        return s;
    }

    /// <summary>Tall thin slabs standing in a row: the first one falling takes the rest.</summary>
    private static Sketch Dominoes(Sketch s, int v)
    {
        int count = 6 + v % 4;
        float spacing = 0.75f + 0.05f * (v % 3);
        float start = -(count - 1) * spacing / 2;
        float yaw = v >= 5 ? 20f : 0f;
        for (int i = 0; i < count; i++)
        {
            s.Box(start + i * spacing, 0, 0.1f * (i % 2) * (v % 2), 0.25f, 1.8f + 0.1f * (v % 3), 1f, i == count - 1 && v >= 3 ? Metal : Wood, yaw: yaw);
        }
        return s;
    }

    /// <summary>A metal frame with wood stacked inside: shoot through the gaps.</summary>
    private static Sketch Cage(Sketch s, int v)
    {
        float half = 1.1f + 0.1f * (v % 3);
        float top = s.Storey(half, 1.8f + 0.2f * (v % 2), 0, Metal, v >= 5 ? Metal : Wood, 0.4f);
        s.Layer(0, 0, 2, 0.8f, 0, Wood);
        if (v % 2 == 1)
        {
            s.Column(0, 0, 2, 0.7f, 0.8f);
        }
        s.Row(0, 0, 2 + v % 2, 0.9f, top, v >= 7 ? Metal : Wood);
        return s;
    }
}
