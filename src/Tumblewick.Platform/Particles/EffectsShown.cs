using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Platform.Particles;

/// <summary>
/// Whether effects that only show (particles, a puff, a burst of splinters) are worth making:
/// headless nothing sees them and nothing else reads them, so a run plays the same without them.
/// </summary>
public static class EffectsShown
{
    public static bool In(World world) => world.GetService<LaunchSettings>() is not { Headless: true };
}
