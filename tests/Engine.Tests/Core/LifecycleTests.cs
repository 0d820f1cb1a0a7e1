/*
 * Checks when the engine calls into behaviours and what happens to objects over their life:
 * creation, cloning, sequences, going inactive, destruction and scene loads. Each test starts a
 * world from one or more scene-building functions, then steps it with Frame or Run and compares a
 * journal or the state with what is expected. Several changes, such as Destroy and Load, take
 * effect only during the next frame, so the point at which a test steps the host is part of what
 * it checks.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Sits on the first object built and looks for the last one, so it finds something only if
    /// creation calls wait until the whole scene stands.
    /// </summary>
    private sealed class Finder : Behaviour
    {
        public SceneObject? seenAtCreation;

        protected override void WhenCreated() => seenAtCreation = SceneObject.Find("Later");
    }

    [Fact]
    public void A_scene_is_built_whole_before_any_when_created_call_and_starts_run_on_the_next_frame()
    {
        var journal = new List<string>();
        Finder? finder = null;
        var host = TestWorld.Start(() =>
        {
            finder = new SceneObject("First").Add<Finder>();
            new SceneObject("A").Add(new Probe { journal = journal, label = "a" });
            new SceneObject("Later").Add(new Probe { journal = journal, label = "b" });
        });

        Assert.NotNull(finder!.seenAtCreation);
        Assert.Equal(["a:created", "b:created"], journal);
        host.Frame();
        // All the starts come before the first frame call, and both happen within the same frame.
        Assert.Equal(["a:created", "b:created", "a:start", "b:start", "a:frame", "b:frame"], journal);
    }

    [Fact]
    public void A_clone_is_created_inside_the_clone_call_and_started_on_the_next_frame()
    {
        SceneObject? template = null;
        var host = TestWorld.Start(() => template = SceneObject.CreateTemplate("Piece"));
        template!.Add(new Probe { journal = [], label = "clone" });
        host.Frame();
        // A frame has passed and the template's probe has had no calls: a template is not in play
        // itself.
        Assert.Empty(template.GetComponent<Probe>()!.journal!);

        var clone = SceneObject.Clone(template, new Vector3(1, 2, 0), Quaternion.Identity);
        var journal = clone.GetComponent<Probe>()!.journal!;
        // No frame has run since the clone was made, so this call came from within Clone.
        Assert.Equal(["clone:created"], journal);
        Assert.Equal("Piece(Clone)", clone.Name);
        Assert.Equal(new Vector3(1, 2, 0), clone.Transform.Position);
        host.Frame();
        Assert.Equal(["clone:created", "clone:start", "clone:frame"], journal);
        // The clone wrote to a journal of its own, not to the template's.
        Assert.Empty(template.GetComponent<Probe>()!.journal!);
    }

    /// <summary>
    /// Holds a reference of each kind that cloning must deal with: a behaviour on the same object,
    /// a child, an object outside, an array and a list.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public SpriteRenderer? ownRenderer;
        public SceneObject? child;
        public SceneObject? outside;
        public SceneObject[] several = [];
        public List<SceneObject> listed = [];

        /// <summary>
        /// Gives the copy a list of its own; without this the copy and the template would share
        /// one, which Clone refuses. The array needs no such step.
        /// </summary>
        protected override void WhenCopied() => listed = [.. listed];
    }

    /// <summary>
    /// Has a list and no WhenCopied, so a copy would share it.
    /// </summary>
    private sealed class SharingHolder : Behaviour
    {
        public List<int> counts = [];
    }

    [Fact]
    public void Cloning_copies_children_and_remaps_references_into_the_copy()
    {
        SceneObject? template = null;
        SceneObject? outside = null;
        TestWorld.Start(() =>
        {
            outside = new SceneObject("Outside");
            template = SceneObject.CreateTemplate("Car");
        });
        var renderer = template!.Add(new SpriteRenderer { SortingOrder = 3 });
        var child = new SceneObject("Wheel", template.Transform);
        var holder = template.Add(new Holder { ownRenderer = renderer, child = child, outside = outside, several = [child, outside!], listed = [child, outside!] });

        var copy = SceneObject.Clone(template, Vector3.Zero, Quaternion.Identity);
        var copied = copy.GetComponent<Holder>()!;

        // A reference to something inside the template must point to its counterpart in the copy,
        // while the one to the outside object stays as it is.
        Assert.Same(copy.GetComponent<SpriteRenderer>(), copied.ownRenderer);
        Assert.NotSame(renderer, copied.ownRenderer);
        Assert.Equal(3, copied.ownRenderer!.SortingOrder);
        Assert.Equal("Wheel", copied.child!.Name);
        Assert.Same(copy.Transform.GetChild(0).Object, copied.child);
        Assert.Same(outside, copied.outside);
        Assert.Same(copied.child, copied.several[0]);
        // The template's own array still names its own child, so the remapping was done on a copy
        // of the array.
        Assert.Same(child, holder.several[0]);
        Assert.Equal([copied.child!, outside!], copied.listed);
        Assert.Equal([child, outside!], holder.listed);
    }

    [Fact]
    public void A_list_the_copy_would_share_with_its_template_is_refused_by_name()
    {
        SceneObject? template = null;
        TestWorld.Start(() => template = SceneObject.CreateTemplate("Car"));
        // The list is empty and holds plain numbers, and is still refused: sharing the list is
        // what counts, not its contents.
        template!.Add(new SharingHolder());

        var refusal = Assert.Throws<InvalidOperationException>(() => SceneObject.Clone(template, Vector3.Zero, Quaternion.Identity));

        Assert.Contains("SharingHolder.counts", refusal.Message);
    }

    /// <summary>A ticker in a world that has run its first frame.</summary>
    private static (HeadlessHost Host, Ticker Ticker) TickerInPlay()
    {
        Ticker? ticker = null;
        var host = TestWorld.Start(() => ticker = new SceneObject("T").Add<Ticker>());
        // Moves the clock to the end of the first frame, which is why the times below begin at
        // 0.02 and not at zero.
        host.Frame();
        return (host, ticker!);
    }

    public sealed class Ticker : Behaviour
    {
        public List<string> steps = [];
        public Sequence? sequence;

        public void Begin() => sequence = StartSequence(Steps());

        /// <summary>
        /// Notes the game time at each step, so a test can tell both how far the sequence came and
        /// when.
        /// </summary>
        private IEnumerator Steps()
        {
            steps.Add($"first {Time.Now:0.00}");
            yield return Wait.For(0.5f);
            steps.Add($"second {Time.Now:0.00}");
            yield return Wait.For(0.5f);
            steps.Add($"third {Time.Now:0.00}");
        }

        public void Mark() => steps.Add($"mark {Time.Now:0.00}");
    }

    [Fact]
    public void Timed_sequences_run_their_first_step_at_once_and_resume_on_game_time()
    {
        var (host, ticker) = TickerInPlay();
        ticker.Begin();
        // No frame has run since Begin, so the first step was taken inside StartSequence.
        Assert.Equal(["first 0.02"], ticker.steps);
        host.Run(1.1f);
        // Each wait of half a second counts from the step before: 0.02, 0.52, 1.02.
        Assert.Equal(["first 0.02", "second 0.52", "third 1.02"], ticker.steps);
    }

    /// <summary>
    /// Three ways to put an object out of play. In the first it is active again before any frame
    /// has run, so the sequence must be ended by the change itself and not by a check made at the
    /// next frame.
    /// </summary>
    public static TheoryData<string, Action<Ticker>> WaysOutOfPlay => new()
    {
        { "made inactive and active again at once", t => { t.Object.SetActive(false); t.Object.SetActive(true); } },
        { "moved under an inactive parent", t => t.Transform.SetParent(Inactive().Transform) },
        { "under a parent made inactive", t => { var parent = new SceneObject("Parent"); t.Transform.SetParent(parent.Transform); parent.SetActive(false); } },
    };

    private static SceneObject Inactive()
    {
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        return parent;
    }

    [Theory]
    [MemberData(nameof(WaysOutOfPlay))]
    public void A_sequence_of_an_object_out_of_play_never_resumes(string how, Action<Ticker> outOfPlay)
    {
        var (host, ticker) = TickerInPlay();
        ticker.Begin();
        outOfPlay(ticker);
        host.Run(1.5f);
        // Only the step taken inside Begin is there, although the run is long enough for all
        // three.
        Assert.True(ticker.steps.Count == 1, how);
    }

    [Fact]
    public void A_sequence_started_on_an_inactive_object_runs_nothing()
    {
        var (host, ticker) = TickerInPlay();
        ticker.Object.SetActive(false);
        ticker.Begin();
        // Active again before the run, so a sequence that had merely been held back would now show
        // its steps.
        ticker.Object.SetActive(true);
        host.Run(1.5f);
        Assert.Empty(ticker.steps);
    }

    [Fact]
    public void Sequences_stop_when_the_object_is_made_inactive_but_delayed_calls_still_run()
    {
        var (host, ticker) = TickerInPlay();
        ticker.Begin();
        ticker.Schedule(ticker.Mark, 1f);
        ticker.Object.SetActive(false);
        host.Run(1.5f);

        // The delayed call falls due one second after 0.02 although its object is inactive, while
        // the sequence has no second step at 0.52.
        Assert.Equal(["first 0.02", "mark 1.02"], ticker.steps);
        Assert.True(ticker.sequence!.Finished);
        ticker.Object.SetActive(true);
        host.Run(1f);
        // Being active again does not revive the sequence, so the count stays at the two entries
        // above.
        Assert.Equal(2, ticker.steps.Count);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_stops_the_object()
    {
        var (host, ticker) = TickerInPlay();
        ticker.Begin();
        SceneObject.Destroy(ticker.Object);
        // Still there until the frame is over, so other code can use the object for the rest of
        // the frame in which it is destroyed.
        Assert.False(ticker.Object.IsDestroyed);
        host.Frame();
        Assert.True(ticker.Object.IsDestroyed);
        Assert.Null(SceneObject.Find("T"));
        host.Run(1f);
        Assert.Single(ticker.steps);
    }

    [Fact]
    public void A_load_replaces_the_scene_but_keeps_objects_marked_to_stay()
    {
        // The position of each function is the scene's index: the first is running and Load(1)
        // asks for the second.
        var host = TestWorld.Start(
            () => new SceneObject("Bank").KeepAcrossLoads(),
            () => _ = new SceneObject("Second"));
        _ = new SceneObject("Temporary");
        SceneLoader.Load(1);
        // Load only asks for the change; the old scene stays until the next frame.
        Assert.NotNull(SceneObject.Find("Temporary"));
        host.Frame();

        Assert.Equal(1, SceneLoader.ActiveIndex);
        Assert.NotNull(SceneObject.Find("Bank"));
        Assert.NotNull(SceneObject.Find("Second"));
        Assert.Null(SceneObject.Find("Temporary"));
    }

    [Fact]
    public void Game_time_advances_by_the_frame_time_clamped_to_a_tenth_of_a_second()
    {
        var host = TestWorld.Start(() => { });
        host.Frame(0.05f);
        host.Frame(2f);
        // 0.05 and then 2 cut down to 0.1 make 0.15, so a long stall cannot make the game leap
        // ahead.
        Assert.Equal(0.15f, Time.Now, 4);
        Assert.Equal(0.1f, Time.DeltaTime, 4);
        // A clock that steps back (a changed system time) must not run the game backwards.
        host.Frame(-1f);
        Assert.Equal(0.15f, Time.Now, 4);
        Assert.Equal(0f, Time.DeltaTime);
    }
}
