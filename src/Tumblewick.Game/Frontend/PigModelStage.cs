using System.Numerics;
using CoreTransform = Tumblewick.Platform.Core.Transform;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Models;
using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The reward panel's pig as a model, drawn over the UI by a camera of its own: it stands where the
/// panel's pig picture is (which stays as the tap target, see-through), follows that picture's pop
/// and bob, and when the panel's burst plays it shakes, cracks and flies apart into shards and its
/// loot (coins, gems, stars or the item) with a shower of sparks. It only watches the panel, so the
/// panel's logic drives it without knowing it is there.
/// </summary>
public sealed class PigModelStage : Component
{
    /// <summary>Far under the arena, out of every other camera's way.</summary>
    public static readonly Vector3 StagePosition = new(0f, -400f, 0f);

    public const float ShakeSeconds = 0.2f;
    public const float FlySeconds = 1.4f;
    public const int ShardCount = 14;
    public const int LootCount = 12;
    private const float Gravity = -7f;
    private const float UnitsPerUiPixel = 0.0032f;
    private static readonly Vector3 PigCentre = new(0f, 0.42f, 0f);
    private static readonly Quaternion PigTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);

    // scene-set
    public PiggyBankScreen Screen = null!;
    public Camera Lens = null!;
    public GameObject NormalPig = null!, GoldenPig = null!;
    public GameObject Plinth = null!;
    public GameObject[] NormalCracks = [], GoldenCracks = [];
    public GameObject[] Shards = [];
    public Material NormalShard = null!, GoldenShard = null!;
    public GameObject[][] LootSets = [];
    public ParticleEmitter Sparks = null!;

    private readonly Vector3[] _velocity = new Vector3[ShardCount + LootCount];
    private readonly Vector3[] _spin = new Vector3[ShardCount + LootCount];
    private GameObject[] _loot = [];
    private Vector3[] _shardScales = [];
    private Vector3[][] _lootScales = [];
    private Vector3[] _scales = [];
    private float _breakAge = -1f;
    private bool _golden;

    public bool IsBreaking => _breakAge >= 0f;

    // a part's size is its scale: remembered, so a piece shrinks from its own size
    protected override void Start()
    {
        _shardScales = [.. Shards.Select(s => s.Transform.LocalScale)];
        _lootScales = [.. LootSets.Select(set => set.Select(piece => piece.Transform.LocalScale).ToArray())];
    }

    protected override void LateUpdate()
    {
        bool open = Screen.PiggyBankPanel.ActiveInHierarchy;
        if (!open && !Lens.Enabled && !IsBreaking && !Plinth.ActiveSelf)
        {
            // put away: nothing to follow until the panel opens again
            return;
        }
        if (Lens.Enabled != open)
        {
            Lens.Enabled = open;
        }
        var burst = PlayingBurst();
        if (!open || burst < 0)
        {
            if (IsBreaking)
            {
                EndBreak();
            }
            ShowWholePig(open && Screen.PigObj.GameObject.ActiveInHierarchy, Screen.PigObj.SpriteName == SpriteNames.PiggyGolden);
            FollowPicture(0f);
            return;
        }
        if (!IsBreaking)
        {
            StartBreak(golden: burst == 1);
        }
        Advance(World.Time.UnscaledDeltaTime);
    }

    private int PlayingBurst()
    {
        for (int i = 0; i < Screen.PSystems.Length; i++)
        {
            if (Screen.PSystems[i].Root.ActiveSelf)
            {
                return i;
            }
        }
        return -1;
    }

    // the plinth leaves with the pig, so the loot's text below it reads clearly
    private void ShowWholePig(bool on, bool golden)
    {
        SetActive(Plinth, on);
        SetActive(NormalPig, on && !golden);
        SetActive(GoldenPig, on && golden);
    }

    /// <summary>The picture's pop (scale) and bob (height) move the model the same way.</summary>
    private void FollowPicture(float shake)
    {
        var picture = Screen.PigObj.Transform;
        float scale = Math.Clamp(picture.LocalScale.X, 0.01f, 2f);
        var lift = new Vector3(0f, (picture.LocalPosition.Y - 20f) * UnitsPerUiPixel, 0f);
        var jitter = new Vector3(MathF.Sin(shake * 95f) * 0.06f, 0f, 0f);
        var wobble = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(shake * 70f) * 0.12f * (shake > 0f ? 1f : 0f));
        Pose(NormalPig.Transform, lift + jitter, scale, PigTurn * wobble);
        Pose(GoldenPig.Transform, lift + jitter, scale, PigTurn * wobble);
    }

    private static void Pose(CoreTransform pig, Vector3 at, float scale, Quaternion turn)
    {
        pig.LocalPosition = at;
        pig.LocalScale = new Vector3(scale);
        pig.LocalRotation = turn;
    }

    private void StartBreak(bool golden)
    {
        _golden = golden;
        _breakAge = 0f;
        ShowWholePig(true, golden);
        foreach (var crack in golden ? GoldenCracks : NormalCracks)
        {
            crack.SetActive(true);
        }
        int set = (int)LootOnShow();
        _loot = LootSets[set];
        _scales = _lootScales[set];
    }

    private void Advance(float dt)
    {
        float before = _breakAge;
        _breakAge += dt;
        if (_breakAge < ShakeSeconds)
        {
            FollowPicture(_breakAge);
            return;
        }
        if (before < ShakeSeconds)
        {
            Burst();
        }
        float flown = _breakAge - ShakeSeconds;
        if (flown > FlySeconds)
        {
            HidePieces();
            return;
        }
        Fly(Shards, _shardScales, 0, dt, flown);
        Fly(_loot, _scales, ShardCount, dt, flown);
    }

    /// <summary>The pig is gone: shards fly out from its skin, the loot leaps up, sparks shower.</summary>
    private void Burst()
    {
        ShowWholePig(false, _golden);
        var centre = PigCentre;
        for (int i = 0; i < Shards.Length; i++)
        {
            var spoke = Spoke(i, Shards.Length);
            var shard = Shards[i];
            shard.GetComponent<MeshRenderer>()!.Material = _golden ? GoldenShard : NormalShard;
            Place(shard, centre + spoke * 0.3f, _shardScales[i]);
            _velocity[i] = spoke * (2.6f + 0.4f * (i % 3)) + new Vector3(0f, 1.5f, 0f);
            _spin[i] = new Vector3(7f + i, 5f - i, 3f) * 0.6f;
        }
        for (int i = 0; i < _loot.Length; i++)
        {
            var spoke = Spoke(i + 5, _loot.Length + 5);
            Place(_loot[i], centre + spoke * 0.1f, _scales[i]);
            _velocity[ShardCount + i] = new Vector3(spoke.X * 1.8f, 3.6f + 0.3f * (i % 4), spoke.Z * 1.2f + 0.6f);
            _spin[ShardCount + i] = new Vector3(2f, 6f + i % 3, 1f);
        }
        Sparks.StartColor = _golden ? new Color(1f, 0.85f, 0.3f) : SparkColour();
        Sparks.EndColor = Sparks.StartColor.WithAlpha(0f);
        Sparks.Clear();
        Sparks.Emit(_golden ? 60 : 40);
    }

    private void Fly(GameObject[] pieces, Vector3[] scales, int first, float dt, float flown)
    {
        float shrink = Math.Clamp((FlySeconds - flown) / 0.4f, 0f, 1f);
        for (int i = 0; i < pieces.Length; i++)
        {
            ref var v = ref _velocity[first + i];
            v.Y += Gravity * dt;
            var t = pieces[i].Transform;
            t.LocalPosition += v * dt;
            var spin = _spin[first + i] * dt;
            t.LocalRotation = Quaternion.Normalize(t.LocalRotation * Quaternion.CreateFromYawPitchRoll(spin.Y, spin.X, spin.Z));
            t.LocalScale = scales[i] * shrink;
        }
    }

    private void EndBreak()
    {
        _breakAge = -1f;
        foreach (var crack in NormalCracks)
        {
            crack.SetActive(false);
        }
        foreach (var crack in GoldenCracks)
        {
            crack.SetActive(false);
        }
        HidePieces();
    }

    private void HidePieces()
    {
        foreach (var piece in Shards)
        {
            SetActive(piece, false);
        }
        foreach (var piece in _loot)
        {
            SetActive(piece, false);
        }
    }

    /// <summary>What the panel reveals: the loot pictures are already shown when the burst plays.</summary>
    private PigLoot LootOnShow()
    {
        var s = Screen;
        if (s.AmmoCrateObj.GameObject.ActiveSelf)
        {
            return PigLoot.Gems;
        }
        if (s.ZapperObj.GameObject.ActiveSelf || s.PowerAmmoObj.GameObject.ActiveSelf)
        {
            return PigLoot.Items;
        }
        if (s.PirateHatObj.GameObject.ActiveSelf || s.LadyHatObj.GameObject.ActiveSelf || s.SoldierHatObj.GameObject.ActiveSelf)
        {
            return PigLoot.Stars;
        }
        return PigLoot.Coins;
    }

    private Color SparkColour() => LootOnShow() switch
    {
        PigLoot.Gems => new Color(0.4f, 0.95f, 1f),
        PigLoot.Stars => new Color(1f, 0.7f, 0.95f),
        PigLoot.Items => new Color(0.6f, 0.8f, 1f),
        _ => new Color(1f, 0.85f, 0.3f),
    };

    /// <summary>Evenly spread directions (a golden-angle spiral), the same every break.</summary>
    private static Vector3 Spoke(int i, int count)
    {
        float y = 1f - 2f * (i + 0.5f) / count;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        float a = i * 2.3999632f;
        return new Vector3(MathF.Cos(a) * r, y * 0.6f + 0.3f, MathF.Sin(a) * r);
    }

    private static void Place(GameObject piece, Vector3 at, Vector3 scale)
    {
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalRotation = Quaternion.Identity;
        piece.Transform.LocalScale = scale;
        piece.SetActive(true);
    }

    private static void SetActive(GameObject obj, bool on)
    {
        if (obj.ActiveSelf != on)
        {
            obj.SetActive(on);
        }
    }

    public enum PigLoot
    {
        Coins,
        Gems,
        Stars,
        Items,
    }
}
