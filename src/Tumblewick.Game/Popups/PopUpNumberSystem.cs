using System.Numerics;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Popups;

/// <summary>
/// The numbers that float up in the HUD: ten reusable pop-ups for block points and five for gold.
/// A pop-up hides itself when its tween ends; with every slot busy a random one is taken over.
/// </summary>
public sealed class PopUpNumberSystem : Component
{
    // scene-set
    public GameObject[] FloatingNumberObjs = [];
    public FloatingText[] FloatNumbers = [];
    public GameObject[] FloatingGNumberObjs = [];
    public FloatingText[] FloatGNumbers = [];

    protected override void Awake()
    {
        World.SetService(this);
        BindEnds(FloatNumbers, ParOff);
        BindEnds(FloatGNumbers, GParOff);
    }

    private static void BindEnds(FloatingText[] pool, Action<int> hide)
    {
        for (int i = 0; i < pool.Length; i++)
        {
            int slot = i;
            if (pool[i].LastTween is { } tween)
            {
                tween.Finished += () => hide(slot);
            }
        }
    }

    /// <summary>Shows a toppled piece's points (times the rank) at a world point; the material does not change the look.</summary>
    public static void NewNumber(World world, Vector3 Target, bool isMetal, int Score)
    {
        var pools = world.GetService<PopUpNumberSystem>();
        int slot = TakeSlot(world, pools?.FloatingNumberObjs ?? []);
        if (slot < 0)
        {
            return;
        }
        world.Record<PopUpNumberSystemShared>().SnumberToTake = slot;
        int rank = world.Record<GameMemoryShared>().CurrentMissionLvl;
        Show(pools!.FloatingNumberObjs[slot], pools.FloatNumbers[slot], Target, (Score * rank).ToString());
    }

    /// <summary>Shows gold at a world point; callers pass the amount with the gold multiplier applied.</summary>
    public static void GoldNumber(World world, Vector3 Target, int Score)
    {
        var pools = world.GetService<PopUpNumberSystem>();
        int slot = TakeSlot(world, pools?.FloatingGNumberObjs ?? []);
        if (slot < 0)
        {
            return;
        }
        world.Record<PopUpNumberSystemShared>().GNumberToTake = slot;
        Show(pools!.FloatingGNumberObjs[slot], pools.FloatGNumbers[slot], Target, "+" + Score);
    }

    /// <summary>The first idle slot, or a random busy one when all are showing; −1 without a pool.</summary>
    private static int TakeSlot(World world, GameObject[] pool)
    {
        var shared = world.Record<PopUpNumberSystemShared>();
        shared.SNumberAvailable = false;
        for (int i = 0; i < pool.Length; i++)
        {
            if (!pool[i].ActiveSelf)
            {
                shared.SNumberAvailable = true;
                return i;
            }
        }
        return pool.Length == 0 ? -1 : world.Random.Range(0, pool.Length);
    }

    private static void Show(GameObject obj, FloatingText text, Vector3 target, string shown)
    {
        text.target = target;
        if (text.ScoreForBlock != null)
        {
            text.ScoreForBlock.Text = shown;
        }
        obj.SetActive(true);
        text.ScoreTween?.Restart();
    }

    /// <summary>Hides point pop-up <paramref name="slot"/> (0-based) and rewinds its tween.</summary>
    public void ParOff(int slot) => Hide(FloatingNumberObjs, FloatNumbers, slot);

    /// <summary>Hides gold pop-up <paramref name="slot"/> (0-based) and rewinds its tween.</summary>
    public void GParOff(int slot) => Hide(FloatingGNumberObjs, FloatGNumbers, slot);

    /// <summary>Hides every point pop-up.</summary>
    public void RemoveNumbers()
    {
        for (int i = 0; i < FloatingNumberObjs.Length; i++)
        {
            ParOff(i);
        }
    }

    protected override void OnDisable()
    {
        RemoveNumbers();
        for (int i = 0; i < FloatingGNumberObjs.Length; i++)
        {
            GParOff(i);
        }
    }

    private static void Hide(GameObject[] objs, FloatingText[] texts, int slot)
    {
        if (slot < 0 || slot >= objs.Length)
        {
            return;
        }
        objs[slot].SetActive(false);
        if (slot < texts.Length)
        {
            Rewind(texts[slot].ScoreTween);
            Rewind(texts[slot].RiseTween);
            Rewind(texts[slot].FadeTween);
        }
    }

    private static void Rewind(Tween? tween)
    {
        if (tween != null)
        {
            tween.ResetToBeginning();
            tween.Enabled = false;
        }
    }
}
