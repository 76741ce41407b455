/*
 * Draws textured quads that face the camera, billboards first and then particles, each in list
 * order with no sorting by distance. Draw sets the depth and blend state that both helpers rely
 * on, and they skip whatever does not match overUi. Calling it once with false and once with true
 * therefore covers each sprite exactly once.
 */
using System.Numerics;
using Raylib_cs;
using Tumblewick.Platform.Core;
using Tumblewick.Desktop.Rendering.Textures;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Rendering;
using Camera3D = Raylib_cs.Camera3D;

namespace Tumblewick.Desktop.Rendering;

/// <summary>Camera-facing pictures: billboards and particles, blended over the lit scene without writing depth.</summary>
internal static class SpriteDrawer
{
    /// <summary>The billboards and particles of the over-UI layer, or of every other layer.</summary>
    /// <param name="emitters">Taken as the view itself: as a read-only list it would be boxed every frame.</param>
    public static void Draw(Camera3D camera, RenderList list, ListView<ParticleEmitter> emitters, TextureLibrary textures, bool overUi)
    {
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        DrawBillboards(camera, list.Billboards, textures, overUi);
        DrawParticles(camera, emitters, textures, overUi);
        Raylib.EndBlendMode();
        // The quads so far may only be queued in raylib's batch. Flushing here draws them while
        // depth writes are still off; after the next line they would write depth and hide things
        // behind their transparent parts.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void DrawBillboards(Camera3D camera, IReadOnlyList<Billboard> billboards, TextureLibrary textures, bool overUi)
    {
        for (int i = 0; i < billboards.Count; i++)
        {
            var billboard = billboards[i];
            if (MeshBatches.IsOverUi(billboard.GameObject) != overUi)
            {
                continue;
            }
            var material = billboard.Material;
            // Without a material the name is null, which gives the white texture, and the tint
            // below falls back to white.
            var texture = textures.Get(material?.Texture);
            var scale = billboard.Transform.LossyScale;
            // World size per axis: a 2 by 1 billboard scaled by (3, 0.5) is drawn 6 by 0.5. Z
            // scale has no effect on a flat quad.
            var size = new Vector2(billboard.Size.X * scale.X, billboard.Size.Y * scale.Y);
            var source = new Rectangle(0, 0, texture.Width, texture.Height);
            var tint = RaylibConvert.ToRaylib(material?.Color ?? Platform.Rendering.Color.White);
            Raylib.DrawBillboardRec(camera, texture, source, billboard.Transform.Position, size, tint);
        }
    }

    private static void DrawParticles(Camera3D camera, ListView<ParticleEmitter> emitters, TextureLibrary textures, bool overUi)
    {
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (MeshBatches.IsOverUi(emitter.GameObject) != overUi)
            {
                continue;
            }
            // Looked up once per emitter, since its particles share one texture.
            var texture = textures.Get(emitter.Texture);
            foreach (ref readonly var particle in emitter.Particles)
            {
                Raylib.DrawBillboard(camera, texture, particle.Position, particle.Size, RaylibConvert.ToRaylib(particle.Color));
            }
        }
    }
}
