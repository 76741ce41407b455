using System.Numerics;
using Raylib_cs;
using Tumblewick.Platform.Rendering;
using RMaterial = Raylib_cs.Material;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// The sun's depth picture: the casters drawn from the sun with an orthographic camera into a depth
/// texture the lit shader compares against. It covers a square around the camera's focus.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private readonly RenderTexture2D _target;
    private readonly Shader _depthShader;
    private RMaterial _depthMaterial;

    // what the depth picture was last drawn from: unchanged casters, sun and square need no redraw,
    // which under software GL is a third of a frame
    private Matrix4x4[] _drawnCasters = [];
    // with the shape drawn, as a retired batch may come back for another
    private readonly List<(MeshBatches.Batch Batch, MeshShape Shape, MeshDetail Detail, int Count)> _drawnBatches = [];
    private (Vector3 Sun, Vector3 Focus, float Radius) _drawnView;
    private Matrix4x4 _drawnViewProjection;
    private bool _drawn;
    private bool _skippedLast;

    public ShadowMap(int size)
    {
        Size = size;
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsComplete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var depthTexture = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        // BeginTextureMode takes its viewport from the colour texture's size; there is no colour here
        _target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = 0, Width = size, Height = size },
            Depth = depthTexture,
        };
        _depthShader = Raylib.LoadShaderFromMemory(ShaderSources.DepthInstancedVertex, ShaderSources.DepthFragment);
        InstancedDrawing.UseInstanceTransform(_depthShader);
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depthShader;
    }

    private const float NearPlane = 0.5f;

    /// <summary>Redraw the picture at most every other frame (set under software GL, where it is a third of the frame).</summary>
    public bool HalfRate { get; init; }

    public int Size { get; }

    /// <summary>World units from the near to the far plane of the last render (depth 0 to 1).</summary>
    public float DepthRange { get; private set; } = 1f;
    public bool IsComplete { get; }
    public Texture2D Depth => _target.Depth;

    /// <summary>Draws the casters (see-through meshes cast none) from the sun; returns the sun's view-projection for the lit shader.</summary>
    public Matrix4x4 Render(IReadOnlyList<MeshBatches.Batch> batches, MeshLibrary meshes, Vector3 sunDirection, Vector3 focus, float radius)
    {
        // a tight depth range keeps the shader's bias (set in world units) small and exact
        float distance = radius * 2f + 10f;
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        focus = SnapToTexels(focus, sunDirection, up, radius);
        // under software GL the picture is redrawn every other frame at most: a moving shadow trails
        // by one frame, drawn with the view it was made with, so it never slides off its caster's spot
        bool skipFrame = HalfRate && (_skippedLast = !_skippedLast);
        if (_drawn && (skipFrame || (_drawnView == (sunDirection, focus, radius) && SameCasters(batches))))
        {
            return _drawnViewProjection;
        }
        _skippedLast = false;
        var view = Raymath.MatrixLookAt(focus - sunDirection * distance, focus, up);
        var projection = Raymath.MatrixOrtho(-radius, radius, -radius, radius, NearPlane, distance * 2f);
        DepthRange = distance * 2f - NearPlane;
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Raylib.BeginMode3D(new Camera3D { Position = focus - sunDirection * distance, Target = focus, Up = up, FovY = 45f });
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.CasterCount > 0)
            {
                InstancedDrawing.Draw(meshes.Get(batch.Mesh, batch.Detail), _depthMaterial, batch.Casters);
            }
        }
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        _drawnViewProjection = Raymath.MatrixMultiply(view, projection);
        _drawnView = (sunDirection, focus, radius);
        _drawn = true;
        KeepCasters(batches);
        return _drawnViewProjection;
    }

    private bool SameCasters(IReadOnlyList<MeshBatches.Batch> batches)
    {
        int at = 0, seen = 0;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.CasterCount == 0)
            {
                continue;
            }
            if (seen >= _drawnBatches.Count || _drawnBatches[seen] != (batch, batch.Mesh.Shape, batch.Detail, batch.CasterCount)
                || !batch.Casters.SequenceEqual(_drawnCasters.AsSpan(at, batch.CasterCount)))
            {
                return false;
            }
            at += batch.CasterCount;
            seen++;
        }
        if (seen != _drawnBatches.Count)
        {
            return false;
        }
        return true;
    }

    private void KeepCasters(IReadOnlyList<MeshBatches.Batch> batches)
    {
        _drawnBatches.Clear();
        int total = 0;
        for (int i = 0; i < batches.Count; i++)
        {
            total += batches[i].CasterCount;
        }
        if (_drawnCasters.Length < total)
        {
            _drawnCasters = new Matrix4x4[Math.Max(total, _drawnCasters.Length * 2)];
        }
        int at = 0;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.CasterCount > 0)
            {
                batch.Casters.CopyTo(_drawnCasters.AsSpan(at));
                _drawnBatches.Add((batch, batch.Mesh.Shape, batch.Detail, batch.CasterCount));
                at += batch.CasterCount;
            }
        }
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_depthShader);
        Raylib.MemFree(_depthMaterial.Maps);
        Rlgl.UnloadFramebuffer(_target.Id);
        Rlgl.UnloadTexture(_target.Depth.Id);
    }

    /// <summary>Moves the covered square in whole texels, so shadow edges do not crawl as the camera moves.</summary>
    private Vector3 SnapToTexels(Vector3 focus, Vector3 sunDirection, Vector3 up, float radius)
    {
        var right = Vector3.Normalize(Vector3.Cross(sunDirection, up));
        var lightUp = Vector3.Cross(right, sunDirection);
        float texel = 2f * radius / Size;
        float x = MathF.Round(Vector3.Dot(focus, right) / texel) * texel;
        float y = MathF.Round(Vector3.Dot(focus, lightUp) / texel) * texel;
        float z = Vector3.Dot(focus, sunDirection);
        return right * x + lightUp * y + sunDirection * z;
    }
}
