/*
 * Checks when a world calls back into its components, and in what order, along with destruction,
 * templates, errors, records and object lookup. Recorder writes down the name of each callback,
 * and the other small components each bring about one special case. A test creates a world, adds
 * components, steps some frames and compares what was recorded. Several tests clear the record
 * midway, so that only the later frames are judged.
 */
using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];
        public string? SceneSetValue { get; set; }
        /// <summary>
        /// Holds SceneSetValue as it stood when Awake ran, which tells whether the value was set
        /// before or after waking.
        /// </summary>
        public string? SeenInAwake { get; private set; }

        protected internal override void Awake()
        {
            SeenInAwake = SceneSetValue;
            Calls.Add("Awake");
        }

        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    private sealed class Thrower : Component
    {
        public int Updates { get; private set; }

        protected internal override void Update()
        {
            // Counts before throwing, so the number shows that Update is still called in the
            // frames after a failure.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_and_fixed_steps_come_before_update()
    {
        using var world = new World();
        var r = world.CreateObject("a").AddComponent<Recorder>();
        // Each step of 0.02 s brings exactly one FixedUpdate, so the two frames differ only in the
        // waking calls and Start at the front of the first.
        world.Step(0.02f);
        world.Step(0.02f);
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "FixedUpdate", "Update", "LateUpdate"], r.Calls);
    }

    [Fact]
    public void An_inactive_object_gets_no_update_and_wakes_when_activated()
    {
        using var world = new World();
        var parent = world.CreateObject("parent");
        var child = world.CreateObject("child", parent.Transform);
        // The child stays switched on itself and is inactive only through its parent. That is
        // enough to hold back even Awake when a component is added.
        parent.SetActive(false);
        var r = child.AddComponent<Recorder>();
        world.Frames(3);
        Assert.Empty(r.Calls);
        Assert.False(child.ActiveInHierarchy);

        // Activation makes up for the callbacks held back so far, in the same order as for an
        // object that was active from the start.
        parent.SetActive(true);
        world.Frames(1);
        Assert.Equal(["Awake", "OnEnable", "Start"], r.Calls.Take(3));
        Assert.Contains("Update", r.Calls);

        r.Calls.Clear();
        parent.SetActive(false);
        world.Frames(2);
        // OnDisable comes once, for the switch itself; the two frames after it add nothing.
        Assert.Equal(["OnDisable"], r.Calls);
    }

    [Fact]
    public void A_disabled_component_gets_no_update_but_its_object_stays_active()
    {
        using var world = new World();
        var r = world.CreateObject("a").AddComponent<Recorder>();
        world.Frames(1);
        r.Enabled = false;
        // Cleared after the switch, so that an OnDisable does not count and the list covers only
        // the three frames that follow.
        r.Calls.Clear();
        world.Frames(3);
        Assert.Empty(r.Calls);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        using var world = new World();
        var parent = world.CreateObject("parent");
        var child = world.CreateObject("child", parent.Transform);
        var r = child.AddComponent<Recorder>();
        var killer = world.CreateObject("killer").AddComponent<DestroyInUpdate>();
        killer.Target = parent;
        killer.Observed = () => parent.Transform.ChildCount;
        world.Frames(1);

        // Destroy only marks the object during the frame: right after the call the parent still
        // had its one child. Once the frame is over both are destroyed, and the child heard
        // OnDisable before OnDestroy.
        Assert.Equal(1, killer.ChildCountAfterDestroy);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Equal(["OnDisable", "OnDestroy"], r.Calls.TakeLast(2));
        Assert.Null(world.Scene.Find("child"));
    }

    /// <summary>
    /// Destroys Target from within Update and reads Observed at once, in the same frame. The
    /// starting value of -1 means not done yet and keeps later frames from doing it again.
    /// </summary>
    private sealed class DestroyInUpdate : Component
    {
        public GameObject? Target { get; set; }
        public Func<int>? Observed { get; set; }
        public int ChildCountAfterDestroy { get; private set; } = -1;

        protected internal override void Update()
        {
            if (Target != null && !Target.IsDestroyed && ChildCountAfterDestroy < 0)
            {
                World.Destroy(Target);
                ChildCountAfterDestroy = Observed!();
            }
        }
    }

    [Fact]
    public void Instantiate_sets_builder_fields_before_awake()
    {
        using var world = new World();
        var template = new Template("Cube", root =>
        {
            var r = root.AddComponent<Recorder>();
            // The builder can set this only after AddComponent returns, so waking has to wait
            // until the builder is done; otherwise SeenInAwake would be null.
            r.SceneSetValue = "from the builder";
            root.World.CreateObject("Child", root.Transform).Tag = "Proj";
        });
        var copy = world.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);

        Assert.Equal("Cube", copy.Name);
        Assert.Equal("from the builder", copy.GetComponent<Recorder>()!.SeenInAwake);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal("Proj", copy.Transform.Find("Child")!.GameObject.Tag);
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_world_goes_on()
    {
        using var world = new World();
        var thrower = world.CreateObject("bad").AddComponent<Thrower>();
        var fine = world.CreateObject("good").AddComponent<Recorder>();
        world.Frames(3);
        Assert.Equal(3, thrower.Updates);
        // One error per frame for three frames: the component is not switched off after its first
        // failure, and the other one misses no update.
        Assert.Equal(3, world.ErrorCount);
        Assert.Equal(3, fine.Calls.Count(c => c == "Update"));
        Assert.Contains(world.Log.Recent, l => l.Contains("boom") && l.Contains("Thrower"));
    }

    private sealed class UpdateLog : Component
    {
        public List<string> Log { get; set; } = [];

        protected internal override void Update() => Log.Add(GameObject.Name);
    }

    [Fact]
    public void A_component_switched_off_and_on_again_and_again_updates_once_a_frame_in_the_order_it_went_live()
    {
        using var world = new World();
        var log = new List<string>();
        var first = world.CreateObject("first").AddComponent<UpdateLog>();
        var second = world.CreateObject("second").AddComponent<UpdateLog>();
        // Both components write to one shared list, so it shows their order relative to each
        // other.
        first.Log = second.Log = log;
        world.Frames(1);
        for (int i = 0; i < 100; i++)
        {
            // Going live again puts first behind second. A hundred rounds would also show up any
            // stale entry, as an extra update in the same frame.
            first.Enabled = false;
            first.Enabled = true;
        }
        log.Clear();
        world.Frames(2);

        Assert.Equal(["second", "first", "second", "first"], log);
    }

    [Fact]
    public void Records_belong_to_their_world_and_start_from_their_initial_values()
    {
        using var a = new World();
        using var b = new World();
        // The record is created when first asked for and then kept, so a reads back 5, while b
        // gets its own with the initial 1.
        a.Record<SampleRecord>().Counter = 5;
        Assert.Equal(5, a.Record<SampleRecord>().Counter);
        Assert.Equal(1, b.Record<SampleRecord>().Counter);
    }

    private sealed class SampleRecord
    {
        public int Counter { get; set; } = 1;
    }

    [Fact]
    public void Find_sees_active_objects_by_name_and_tag()
    {
        using var world = new World();
        var central = world.CreateObject("GameCentral");
        var hidden = world.CreateObject("Hidden", central.Transform);
        hidden.Tag = "Cow";
        hidden.SetActive(false);
        Assert.Same(central, world.Scene.Find("GameCentral"));
        // Both the lookup by name and the one by tag pass over inactive objects; only
        // FindIncludingInactive reaches this one.
        Assert.Null(world.Scene.Find("Hidden"));
        Assert.Same(hidden, world.Scene.FindIncludingInactive("Hidden"));
        Assert.Null(world.Scene.FindWithTag("Cow"));
    }
}
