using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Round;

// The bang sequence: the old tower's pieces blown apart one after another before the next stage.
public sealed partial class Placement
{
    private const string GoldEffectName = "GoldParticleSystem";

    /// <summary>
    /// One step of the bang sequence: removes the entry at <see cref="_bangCount"/>. Steps are
    /// spaced so a whole tower goes in about 0.3 s; when they come faster than frames, the steps
    /// that fell due in one frame run together so the sequence still ends on time.
    /// </summary>
    public void ExplodeBlocks()
    {
        if (Setup.queTest != null)
        {
            ObjectsSpawned.Remove(Setup.queTest);
        }
        if (P.blockbangstatic > 0f)
        {
            _timeforbangs = P.blockbangstatic;
            P.blockbangstatic = 0f;
        }
        if (ObjectsSpawned.Count == 0)
        {
            EndOfBangs();
            return;
        }
        if (_bangCount == 0)
        {
            _bangStartedAt = World.Time.Now;
        }
        BangAt(_bangCount);
        while (_bangCount + 1 < ObjectsSpawned.Count && NextBangDue() <= World.Time.Now)
        {
            _bangCount++;
            BangAt(_bangCount);
        }
        Invoke(_waitForNextBang ??= WaitForNextBang, MathF.Max(0f, NextBangDue() - World.Time.Now));
    }

    public void WaitForNextBang()
    {
        _bangCount++;
        if (_bangCount < ObjectsSpawned.Count)
        {
            ExplodeBlocks();
            return;
        }
        EndOfBangs();
        _bangCount = 0;
    }

    private float NextBangDue() => _bangStartedAt + (_bangCount + 1) * _timeforbangs;

    private void BangAt(int index)
    {
        if (index >= ObjectsSpawned.Count || !Exists(ObjectsSpawned[index]))
        {
            return;
        }
        var entry = ObjectsSpawned[index];
        var module = ModuleOf(entry);
        var spawner = entry.GetComponent<CowSpawner>();
        if (spawner == null)
        {
            BangPiece(entry, index);
        }
        else
        {
            BangCowPlace(entry, spawner, module, index);
        }
        if (module != null && LiveChildCount(module) == 0)
        {
            Destroy(entry.CompareTag("Fill") ? entry : module);
        }
        foreach (var rocketCow in RocketCowAlone)
        {
            Destroy(rocketCow);
        }
        RocketCowAlone.Clear();
    }

    private void BangPiece(GameObject entry, int index)
    {
        Destroy(GoldEffect());
        PuffOnEvenStep(entry, index);
        Destroy(entry);
    }

    /// <summary>
    /// The gold burst, looked for once a frame (a search of the whole scene): every bang of a frame
    /// finds the same one, as its destruction waits for the frame's end.
    /// </summary>
    private GameObject? GoldEffect()
    {
        if (_goldEffectLookedFor != World.Time.FrameCount)
        {
            _goldEffectLookedFor = World.Time.FrameCount;
            _goldEffect = World.Scene.Find(GoldEffectName);
        }
        return _goldEffect;
    }

    private void BangCowPlace(GameObject entry, CowSpawner spawner, GameObject? module, int index)
    {
        PuffOnEvenStep(entry, index);
        bool rocket = spawner.ThisCow == CowType.RocketCow;
        if (rocket)
        {
            Destroy(spawner.Cow?.GetComponent<RocketCowHolder>()?.RCS?.Board);
        }
        Destroy(entry);
        if (rocket && module != null && LiveChildCount(module) <= 1)
        {
            Destroy(entry.CompareTag("Fill") ? entry : module);
        }
    }

    private void PuffOnEvenStep(GameObject entry, int index)
    {
        if (index % 2 == 0 && Setup.VanishPuff != null && _puffsShown)
        {
            World.Instantiate(Setup.VanishPuff, entry.Transform.Position, Quaternion.Identity);
        }
    }

    /// <summary>The module an entry belongs to: its parent, unless that is the anchor.</summary>
    private GameObject? ModuleOf(GameObject entry)
    {
        var parent = entry.Transform.Parent;
        return parent == null || parent == Setup.queTest?.Transform ? null : parent.GameObject;
    }

    // children already asked to go do not count: several steps may run in one frame, and a module
    // must still go with its last piece
    private static int LiveChildCount(GameObject module)
    {
        int live = 0;
        foreach (var child in module.Transform.Children)
        {
            if (!child.GameObject.IsDestroyPending)
            {
                live++;
            }
        }
        return live;
    }

    private void EndOfBangs()
    {
        foreach (var cowPlace in CowPosList)
        {
            if (Exists(cowPlace) && ModuleOf(cowPlace) is { } module)
            {
                Destroy(module);
            }
        }
    }
}
