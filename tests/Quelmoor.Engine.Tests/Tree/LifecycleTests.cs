/*
 * Pins down when a node's callbacks run and in what order, both inside calls such as Show, Active
 * and Destroy and within a frame. Probes note each callback with their name, and Heard gives back
 * what was noted since it was last asked, so a bare call to Heard throws away the lines of the
 * setup. Host.Step runs a frame, and Host.Hold runs one with the key down. The later tests use the
 * same notes for exceptions, scene changes and pooled nodes.
 */
namespace Quelmoor.Engine.Tests;

public class LifecycleTests : StageTest
{
    /// <summary>
    /// Notes every callback before running the test's own action, so whatever that action causes is
    /// heard after the line of the callback it ran in.
    /// </summary>
    sealed class Probe(string name, Action<string> note) : Node
    {
        public Action? WhenEnabled { get; init; }
        public Action? WhenUpdated { get; set; }

        protected override void OnCreate() => note($"create {name}");

        protected override void OnEnable()
        {
            note($"enable {name}");
            WhenEnabled?.Invoke();
        }

        protected override void Start() => note($"start {name}");

        protected override void Update()
        {
            note($"update {name}");
            WhenUpdated?.Invoke();
        }

        protected override void LateUpdate() => note($"late {name}");

        protected override void OnDisable() => note($"disable {name}");

        protected override void OnDestroy() => note($"destroy {name}");
    }

    [Fact]
    public void Callbacks_fire_inside_the_call_that_causes_them()
    {
        // An inactive node is created along with its tree but not enabled.
        var hidden = new Probe("c", Note) { Active = false };
        var top = new Probe("a", Note).With(new Probe("b", Note), hidden);
        Assert.Equal("", Heard());

        Show(top);
        Assert.Equal("create a, create b, create c, enable a, enable b", Heard());
        top.Active = false;
        // Turning the child on under an inactive parent is silent; its enable comes when the
        // parent is turned on again. No start is heard in the whole test, because no frame is run.
        hidden.Active = true;
        Assert.Equal("disable a, disable b", Heard());
        top.Active = true;
        Assert.Equal("enable a, enable b, enable c", Heard());
        top.Destroy();
        Assert.Equal("disable a, disable b, disable c, destroy a, destroy b, destroy c", Heard());
        Assert.DoesNotContain(top, Stage.Root.Children);
    }

    [Fact]
    public void A_frame_is_input_then_update_then_routines_then_late_update()
    {
        var probe = Show(new Probe("a", Note));
        probe.StartRoutine(Say("begun", "routine"));
        Stage.Input.Pressed += _ => Note("input");
        // Drops the create and enable lines and "begun", which the routine says as soon as it is
        // started.
        Heard();

        Host.Hold(Key.Space);
        Assert.Equal("start a, input, update a, routine, late a", Heard());
        // The key is still down but not newly pressed, Start has had its one call, and the routine
        // has ended, so update and late update are all that is left.
        Host.Step();
        Assert.Equal("update a, late a", Heard());
    }

    [Fact]
    public void Callbacks_may_rearrange_the_tree_that_is_being_walked()
    {
        Probe switchedOff = new("b", Note),
            destroyed = new("c", Note);
        // The walk that enables the tree reaches a first, and a switches b off before its turn, so
        // b is neither enabled nor disabled.
        var top = new Probe("a", Note) { WhenEnabled = () => switchedOff.Active = false };
        Show(top.With(switchedOff, destroyed));
        Assert.Equal("create a, create b, create c, enable a, enable c", Heard());

        // Both starts run before the first update, so c is started and then destroyed within a's
        // update. It gets no update or late update of its own in that frame.
        top.WhenUpdated = destroyed.Destroy;
        Host.Step();
        Assert.Equal("start a, start c, update a, disable c, destroy c, late a", Heard());
    }

    // Kinds that answer the callbacks made every frame through a base, or only one of them.
    abstract class Updating(string name, Action<string> note) : Node
    {
        protected override void Update() => note($"update {name}");
    }

    /// <summary>
    /// Overrides nothing itself: its update is found through its abstract base.
    /// </summary>
    sealed class UpdatingToo(string name, Action<string> note) : Updating(name, note);

    sealed class LateOnly(string name, Action<string> note) : Node
    {
        protected override void LateUpdate() => note($"late {name}");
    }

    sealed class UpdatingBehaviour(string name, Action<string> note) : Behaviour
    {
        protected override void Update() => note($"update {name}");
    }

    [Fact]
    public void A_frame_calls_every_kind_that_answers_it_through_any_of_its_bases_in_tree_order()
    {
        Show(
            new Node().With(
                new UpdatingToo("a", Note).With(new LateOnly("b", Note)),
                new Node().With(new UpdatingBehaviour("c", Note), new Probe("d", Note))
            )
        );
        Heard();

        // Tree order is depth first: a, then b inside it, then c and d. All updates come before
        // the first late update, and each node is heard just for what it answers, so b has no
        // update and c no late update.
        Host.Step();
        Assert.Equal("start d, update a, update c, update d, late b, late d", Heard());
    }

    [Fact]
    public void An_exception_fails_the_test_but_the_frame_goes_on()
    {
        Show(new Probe("a", Note) { WhenUpdated = () => throw new DivideByZeroException() });
        Show(new Probe("b", Note));

        // The frame runs to its end before Step throws, with the node's own exception inside. Both
        // nodes are still updated and late updated, a included.
        var failure = Assert.Throws<InvalidOperationException>(() => Host.Step());

        Assert.IsType<DivideByZeroException>(failure.InnerException);
        Assert.EndsWith("update a, update b, late a, late b", Heard());
    }

    [Fact]
    public void Scenes_change_between_frames_and_leave_the_root_alone()
    {
        var persistent = Show(new Node());
        foreach (string name in new[] { "run", "map", "title" })
            Stage.Scenes.Register(name, () => new Probe(name, Note));
        Stage.Scenes.Loaded += name => Note($"loaded {name}");

        // Loading waits for the next frame, so nothing is created here and IsDone is still false.
        // Within that frame a scene is created, enabled and reported as loaded before the next one
        // is created, and starts come after them all.
        Stage.Scenes.Load("run");
        var map = Stage.Scenes.LoadAdditive("map");
        Assert.False(map.IsDone);
        Host.Step();
        Assert.True(map.IsDone);
        Assert.StartsWith("create run, enable run, loaded run, create map, enable map, loaded map, start run", Heard());

        Stage.Scenes.Unload("map");
        Host.Step();
        Assert.Equal("disable map, destroy map, update run, late run", Heard());

        // A plain Load replaces the open scene: run is destroyed before title is created. The node
        // shown directly on the stage belongs to no scene and lives on.
        Stage.Scenes.Load("title");
        Host.Step();
        Assert.StartsWith("disable run, destroy run, create title", Heard());
        Assert.True(persistent.IsLive);
    }

    [Fact]
    public void A_pool_grows_by_a_chunk_of_inactive_nodes_that_can_be_placed_before_they_show()
    {
        var parent = Show(new Node { Size = new(400), Anchor = Anchor.BottomRight });
        var pool = new SceneObjectPool<Node>(parent, () => new() { Size = new(10) }, chunkSize: 2);

        // Three nodes from chunks of two make two chunks, so the parent has four children. The
        // three taken ones are still inactive too: whoever takes a node has to turn it on.
        Node[] taken = [pool.Get(), pool.Get(), pool.Get()];
        Assert.Equal(4, parent.Children.Count(child => !child.Active));

        // CanvasPosition places the node's centre, so a node of 10 at (100, 200) begins at (95,
        // 195). It is set while the node is off, so the node first shows in its place.
        taken[2].CanvasPosition = new(100, 200);
        taken[2].Active = true;
        Assert.Equal(new(95, 195, 10, 10), taken[2].CanvasRect);
    }
}
