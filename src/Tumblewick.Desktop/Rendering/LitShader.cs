using System.Numerics;
using Raylib_cs;
using RMaterial = Raylib_cs.Material;

namespace Tumblewick.Desktop.Rendering;

/// <summary>The sunlit, shadowed surface shader and the one Raylib material every lit mesh is drawn with.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Shader _shader;
    private readonly int _lightVP, _uvTransform, _sunDir, _sunColor, _ambientSky, _ambientGround;
    private readonly int _viewPos, _emission, _shininess, _shadowTexel, _shadowStrength, _shadowDepthPerUnit, _shadowTexelWorld, _fogColor, _fogRange;
    private RMaterial _material;

    /// <param name="instanced">Draws many copies at once, each with its own model matrix.</param>
    public LitShader(bool instanced)
    {
        _shader = Raylib.LoadShaderFromMemory(instanced ? ShaderSources.LitInstancedVertex : ShaderSources.LitVertex, ShaderSources.LitFragment);
        if (instanced)
        {
            InstancedDrawing.UseInstanceTransform(_shader);
        }
        _lightVP = Location("lightVP");
        _uvTransform = Location("uvTransform");
        _sunDir = Location("sunDir");
        _sunColor = Location("sunColor");
        _ambientSky = Location("ambientSky");
        _ambientGround = Location("ambientGround");
        _viewPos = Location("viewPos");
        _emission = Location("emission");
        _shininess = Location("shininess");
        _shadowTexel = Location("shadowTexel");
        _shadowStrength = Location("shadowStrength");
        _shadowDepthPerUnit = Location("shadowDepthPerUnit");
        _shadowTexelWorld = Location("shadowTexelWorld");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        // the shadow map rides in the material's second map slot, so DrawMesh binds it with the texture
        _shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Location("shadowMap");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    public bool IsValid => Raylib.IsShaderValid(_shader);

    public RMaterial Material => _material;

    public void SetFrame(in LitFrame frame)
    {
        Set(_sunDir, frame.SunDirection);
        Set(_sunColor, frame.SunColor);
        Set(_ambientSky, frame.AmbientSky);
        Set(_ambientGround, frame.AmbientGround);
        Set(_viewPos, frame.ViewPosition);
        Set(_fogColor, frame.FogColor);
        Set(_fogRange, frame.FogRange);
        Raylib.SetShaderValue(_shader, _shadowStrength, frame.ShadowStrength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _shadowTexel, frame.ShadowTexel, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _shadowDepthPerUnit, frame.ShadowDepthPerUnit, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _shadowTexelWorld, frame.ShadowTexelWorld, ShaderUniformDataType.Float);
        Raylib.SetShaderValueMatrix(_shader, _lightVP, frame.LightViewProjection);
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = frame.ShadowDepth;
    }

    /// <summary>Sets what differs per surface; the texture and tint go in the first map.</summary>
    public void SetSurface(Texture2D texture, Raylib_cs.Color tint, Vector4 uvTransform, Vector3 emission, float shininess)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        Set(_uvTransform, uvTransform);
        Set(_emission, emission);
        Raylib.SetShaderValue(_shader, _shininess, shininess, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        // the material's maps are freed here; the shader separately, since UnloadMaterial keeps custom shaders
        Raylib.UnloadShader(_shader);
        _material.Shader = default;
        Raylib.MemFree(_material.Maps);
    }

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    private void Set(int location, Vector2 v) => Raylib.SetShaderValue(_shader, location, v, ShaderUniformDataType.Vec2);

    private void Set(int location, Vector3 v) => Raylib.SetShaderValue(_shader, location, v, ShaderUniformDataType.Vec3);

    private void Set(int location, Vector4 v) => Raylib.SetShaderValue(_shader, location, v, ShaderUniformDataType.Vec4);
}

/// <summary>What the lit shader needs once a frame: sun, ambient light, viewer, fog and shadow map.</summary>
internal readonly record struct LitFrame(
    Vector3 SunDirection,
    Vector3 SunColor,
    Vector3 AmbientSky,
    Vector3 AmbientGround,
    Vector3 ViewPosition,
    Vector3 FogColor,
    Vector2 FogRange,
    float ShadowStrength,
    float ShadowTexel,
    float ShadowDepthPerUnit,
    float ShadowTexelWorld,
    Matrix4x4 LightViewProjection,
    Texture2D ShadowDepth);
