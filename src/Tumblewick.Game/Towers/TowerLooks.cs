/*
 * Turns the plain numbers of a TowerLooksFile into six materials and one puff template, all built
 * once in the constructor. TowerLibrary holds the result and passes it to TowerBuilder with each
 * tower file, so towers of one library draw on the same looks.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Towers;

/// <summary>The materials pieces wear (placed and toppled) and the puff shown where a piece vanishes.</summary>
public sealed class TowerLooks
{
    public TowerLooks(TowerLooksFile file)
    {
        Wood = ToMaterial("Wood", file.Wood);
        Metal = ToMaterial("Metal", file.Metal);
        NoticeWood = ToMaterial("NoticeWood", file.NoticeWood);
        NoticeMetal = ToMaterial("NoticeMetal", file.NoticeMetal);
        // Must follow the two notice materials, which it clones.
        NoticeWoodMarked = Marked(NoticeWood, TextureNames.WoodStriped);
        NoticeMetalMarked = Marked(NoticeMetal, TextureNames.MetalStriped);
        Puff = PuffTemplate(file.Puff);
    }

    public Material Wood { get; }
    public Material Metal { get; }
    public Material NoticeWood { get; }
    public Material NoticeMetal { get; }

    /// <summary>The toppled looks under the colour aid: the same tint, striped, so the pattern tells.</summary>
    public Material NoticeWoodMarked { get; }
    public Material NoticeMetalMarked { get; }
    public Template Puff { get; }

    /// <summary>
    /// Needs at least three numbers, in the order red, green, blue.
    /// </summary>
    public static Color ToColor(IReadOnlyList<float> rgb) => new(rgb[0], rgb[1], rgb[2]);

    private static Material Marked(Material notice, string stripedTexture)
    {
        // The stripes go on a clone; set on the notice material itself, they would also show with
        // the colour aid off.
        var marked = notice.Clone(notice.Name + "Marked");
        marked.Texture = stripedTexture;
        return marked;
    }

    private static Material ToMaterial(string name, MaterialData data) =>
        new(name, ToColor(data.Color), data.Texture) { Shininess = data.Shininess };

    private static Template PuffTemplate(PuffData puff) => new("VanishPuff", root =>
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = true;
        // No steady stream: the particles come from the single burst at time 0 added below.
        emitter.EmissionRate = 0f;
        emitter.Duration = puff.Lifetime;
        emitter.StartLifetime = puff.Lifetime;
        emitter.StartSpeed = puff.Speed;
        emitter.StartSize = puff.Size;
        emitter.EndSizeFactor = 2f;
        emitter.StartColor = ToColor(puff.Color);
        emitter.EndColor = ToColor(puff.Color).WithAlpha(0f);
        emitter.ShapeRadius = 0.4f;
        emitter.Bursts.Add(new ParticleBurst(0f, puff.Count));
        // The object outlives its particles by 0.1 s, so the fade can finish: a lifetime of 0.6
        // removes it after 0.7 s.
        root.AddComponent<SelfDestruct>().Seconds = puff.Lifetime + 0.1f;
    });

    public static Vector3 ToVector(IReadOnlyList<float> v) => new(v[0], v[1], v[2]);
}
