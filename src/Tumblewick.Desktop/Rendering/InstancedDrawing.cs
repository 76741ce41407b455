using System.Numerics;
using Raylib_cs;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// How Raylib's DrawMeshInstanced finds the per-copy model matrix: the attribute sits in the
/// model-matrix slot. Its location is fixed in the shaders, clear of the mesh's own attributes,
/// because the instanced draw rewires those locations in the mesh's vertex array for good.
/// </summary>
internal static unsafe class InstancedDrawing
{
    /// <summary>The first of the four locations; the shaders say the same in their layout.</summary>
    public const int Location = 8;

    public static void UseInstanceTransform(Shader shader) =>
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Location;

    /// <summary>One instanced draw of every model matrix given (a run of a shared buffer).</summary>
    public static void Draw(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> models)
    {
        fixed (Matrix4x4* first = models)
        {
            Raylib.DrawMeshInstanced(mesh, material, first, models.Length);
        }
    }
}
