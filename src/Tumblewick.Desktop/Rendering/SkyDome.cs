/*
 * Draws the sky as a unit sphere that is scaled and moved to the camera on each call. The
 * constructor loads the shader, looks up its uniform slots and puts the caller's gradient into a
 * material; Draw sends the uniforms and then the mesh. These are raylib calls, so the window must
 * be open before construction and still open at Dispose.
 */
using System.Numerics;
using Raylib_cs;
using RMaterial = Raylib_cs.Material;
using RMesh = Raylib_cs.Mesh;

namespace Tumblewick.Desktop.Rendering;

/// <summary>The sky: a sphere around the camera, its colour from the gradient texture by height, with a glow round the sun.</summary>
internal sealed unsafe class SkyDome : IDisposable
{
    private readonly Shader _shader;
    private readonly int _viewPos, _sunDir, _sunColor;
    private readonly RMesh _sphere;
    private RMaterial _material;

    public SkyDome(Texture2D gradient)
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        _viewPos = Raylib.GetShaderLocation(_shader, "viewPos");
        _sunDir = Raylib.GetShaderLocation(_shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
        _sphere = Raylib.GenMeshSphere(1f, 12, 16);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = gradient;
    }

    /// <summary>Drawn after the opaque scene: depth-tested but not written, seen from inside.</summary>
    public void Draw(Vector3 viewPosition, float radius, Vector3 sunDirection, Vector3 sunColor)
    {
        Raylib.SetShaderValue(_shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunDir, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Scale comes before translation because row vectors apply the left matrix first: with
        // radius 500 the vertex (0, 1, 0) lands 500 above the camera.
        var model = RaylibConvert.ToRaylib(Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(viewPosition));
        Raylib.DrawMesh(_sphere, _material, model);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadShader(_shader);
        // Frees just the map array; the gradient belongs to the caller and stays loaded.
        Raylib.MemFree(_material.Maps);
    }
}
