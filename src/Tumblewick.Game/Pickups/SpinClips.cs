using System.Numerics;
using Tumblewick.Platform.Animation;

namespace Tumblewick.Game.Pickups;

/// <summary>Looping clips that turn an object a full round about one axis (pickups, wheels).</summary>
public static class SpinClips
{
    // the clip eases between keys: many short keys keep the turn even
    private const int Steps = 24;

    /// <summary>A full turn about <paramref name="axis"/> (a unit axis) from <paramref name="rest"/> Euler angles, in <paramref name="seconds"/>.</summary>
    public static AnimationClip Make(string name, Vector3 rest, Vector3 axis, float seconds)
    {
        var keys = new Keyframe[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            float share = i / (float)Steps;
            keys[i] = new Keyframe(share * seconds, rest + axis * (360f * share));
        }
        return new AnimationClip(name, WrapMode.Loop).Rotation(keys);
    }
}
