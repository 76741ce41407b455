using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>How every model family makes its root: an object at its parent's origin, filled by a builder.</summary>
internal static class ModelKit
{
    public static GameObject Build(World world, string name, Transform? parent, Action<ModelParts> fill)
    {
        var root = world.CreateObject(name, parent);
        root.Transform.LocalPosition = Vector3.Zero;
        root.Transform.LocalRotation = Quaternion.Identity;
        fill(new ModelParts(root));
        return root;
    }

    /// <summary>The same model as a template, for <see cref="World.Instantiate"/>.</summary>
    public static Template Template(string name, Action<ModelParts> fill) => new(name, root => fill(new ModelParts(root)));
}
