using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Cows;

/// <summary>A tile that shows the shots it has taken, three stages of its texture.</summary>
public sealed class CowTile : Component
{
    public int life = 3;
    public Vector2[] CowVector2 = [new(0.5f, 0.5f), new(0f, 0.5f), new(0.5f, 0f), new(0f, 0f)];

    private MeshRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<MeshRenderer>();

    protected override void OnCollisionEnter(Collision collision)
    {
        // past the last stage the tile stays as it is: the table has no earlier entry to show
        if (!CowRules.IsShot(collision) || life <= 0)
        {
            return;
        }
        life -= 1;
        if (_renderer?.Material is { } material)
        {
            material.TextureOffset = CowVector2[life];
        }
    }
}
