using Tumblewick.Platform.Core;

namespace Tumblewick.Desktop.Rendering;

/// <summary>Something the window draws over the 3D scene each frame (the UI layer, the timing overlay).</summary>
internal interface IScreenOverlay
{
    void Draw(World world, int windowWidth, int windowHeight);
}
