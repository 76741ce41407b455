/*
 * Checks the matrix conversion in two ways: cell by cell against the same transform built with
 * Raylib's own functions, and by moving a point through both libraries. The second check would
 * catch a layout that matches on paper but is applied differently.
 */
using System.Numerics;
using Raylib_cs;
using Tumblewick.Desktop.Rendering;

namespace Tumblewick.Desktop.Tests.Rendering;

public class RaylibConvertTests
{
    [Fact]
    public void Engine_matrices_cross_over_in_Raylibs_layout()
    {
        // Scale, turn and shift are combined in the same order on both sides. The three shifts
        // differ, so swapped rows and columns or mixed-up axes would show.
        var engine = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var raylib = Raymath.MatrixMultiply(
            Raymath.MatrixMultiply(Raymath.MatrixScale(2f, 2f, 2f), Raymath.MatrixRotateY(0.7f)),
            Raymath.MatrixTranslate(1f, 2f, 3f));
        var converted = RaylibConvert.ToRaylib(engine);
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                Assert.Equal(raylib[row, col], converted[row, col], 4);
            }
        }
        // and a point lands where the engine puts it
        var point = new Vector3(0.5f, -1f, 0.25f);
        Assert.Equal(Vector3.Transform(point, engine), Raymath.Vector3Transform(point, converted), new Vector3Comparer());
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Equality within a tolerance allows no finer hash: two points that count as equal could
        /// otherwise hash differently.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
