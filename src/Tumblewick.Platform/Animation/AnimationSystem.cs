/*
 * Animations register and unregister themselves as they are enabled and disabled, and Tick
 * advances them before the emitters, so emitters run after the frame's poses and animation events.
 */
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;

namespace Tumblewick.Platform.Animation;

/// <summary>Advances every live animation and particle emitter once a frame, in the order they went live.</summary>
public sealed class AnimationSystem
{
    private readonly List<Animation> _animations = [];
    private readonly List<ParticleEmitter> _emitters = [];
    private readonly List<Animation> _animationSnapshot = [];

    internal AnimationSystem(World world) => _ = world;

    public ListView<ParticleEmitter> Emitters => new(_emitters);

    internal void Register(Animation animation) => _animations.Add(animation);

    internal void Unregister(Animation animation) => _animations.Remove(animation);

    internal void Register(ParticleEmitter emitter) => _emitters.Add(emitter);

    internal void Unregister(ParticleEmitter emitter) => _emitters.Remove(emitter);

    internal void Tick(float deltaTime)
    {
        // Event handlers can enable or disable animations mid-loop, which would break enumeration
        // of the live list; hence the reused copy and the check on each entry.
        _animationSnapshot.Clear();
        _animationSnapshot.AddRange(_animations);
        foreach (var animation in _animationSnapshot)
        {
            if (!animation.IsDestroyed && animation.IsLive)
            {
                animation.Tick(deltaTime);
            }
        }
        // Backwards, so an emitter that unregisters during its own Tick shifts only entries
        // already visited.
        for (int i = _emitters.Count - 1; i >= 0; i--)
        {
            _emitters[i].Tick(deltaTime);
        }
    }
}
