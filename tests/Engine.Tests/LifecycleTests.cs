/*
 * Checks when components are created, enabled, run and destroyed, and what happens to routines,
 * scenes, signals and preferences around that. Probe writes the name of each callback to a list,
 * and tests compare that list with the expected order. Where only routines matter, the probe gets
 * a throwaway list so that its callbacks stay out of calls. Step is the common one-second routine,
 * and Take empties the list so that the next comparison starts afresh.
 */
using System.Collections;

namespace Dandeh.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    readonly TestWorld world = new();
    readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_tree_runs_only_once_it_is_in_the_scene_and_all_of_it_is_created_before_any_is_enabled()
    {
        var tree = new Node().With(new Probe("a", calls)).Add(new Node().With(new Probe("b", calls)));
        world.Frames();
        Assert.Empty(calls);

        Stage.Add(tree);
        // Create and enable run inside Stage.Add, parent before child, with no frame needed. Start
        // waits for the next frame and comes before the first frame callback.
        Assert.Equal(["a create", "b create", "a enable", "b enable"], Take());
        world.Frames();
        Assert.Equal(["a start", "b start", "a frame", "b frame"], Take());

        tree.Destroy();
        // Destroy only marks the tree. It still gets its callbacks in the next frame and is taken
        // down after them.
        Assert.False(tree.IsDestroyed);
        world.Frames();
        Assert.Equal(["a frame", "b frame", "a disable", "b disable", "a destroy", "b destroy"], Take());
        Assert.True(tree.Children[0].IsDestroyed);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        world.Add(new Probe("a", calls) { EachFrame = () => throw new InvalidOperationException("broken") });
        world.Add(new Probe("b", calls));
        world.Frames();

        Assert.Contains("b frame", calls);
        // RemoveAll counts the matching entries and takes them out of the log in one go. One frame
        // ran, so one entry is due.
        Assert.Equal(1, world.Logged.RemoveAll(entry => entry.Message.Contains("broken")));
    }

    [Fact]
    public void A_scene_change_destroys_all_but_the_kept_nodes()
    {
        Stage.Register(new Scene("next", root => root.With(new Probe("new", calls)), () => calls.Add("prepared")));
        var (old, kept) = (world.Add(new Probe("old", calls)), world.Add(new Probe("kept", calls)));
        Stage.Keep(kept.Node);

        var load = Stage.LoadAsync("next");
        // After two frames the new scene is prepared but the old one still stands; the third frame
        // makes the swap.
        world.Frames(2);
        Assert.Contains("prepared", calls);
        Assert.InRange(load.Progress, 0.1f, 0.9f);
        Assert.False(old.IsDestroyed);

        world.Frames();
        Assert.True(load.IsDone && old.IsDestroyed && kept.IsRunning);
        // The old scene must be gone before the new one is created, so the two never run side by
        // side.
        Assert.True(calls.IndexOf("old destroy") < calls.IndexOf("new create"));
    }

    [Fact]
    public void Stopping_a_routine_stops_what_it_runs_inline_but_not_what_it_started()
    {
        var host = world.Add(new Probe("host", []));
        // The first outer routine yields the Step itself, which then runs as part of it and dies
        // with it. The second yields the handle of a routine started on the host, which has a life
        // of its own. Both are stopped halfway through the second, so neither gets to add "outer".
        var (inline, starter) = (host.StartRoutine(Outer(() => Step("inline"))), host.StartRoutine(Outer(() => host.StartRoutine(Step("started")))));
        world.Seconds(0.5f);
        inline.Stop();
        starter.Stop();
        world.Seconds(1);
        Assert.Equal(["started"], calls);

        IEnumerator Outer(Func<object> step)
        {
            yield return step();
            calls.Add("outer");
        }
    }

    [Fact]
    public void Deactivating_a_node_ends_its_routines_but_not_its_delayed_calls()
    {
        var host = world.Add(new Probe("host", []));
        host.StartRoutine(Step("routine"));
        host.After(1, () => calls.Add("delayed"));
        // Deactivating the node comes before either second is up: the routine is dropped, the
        // delayed call still arrives.
        host.Node.Active = false;
        world.Seconds(2);
        Assert.Equal(["delayed"], calls);
    }

    [Theory]
    [InlineData(1f, 50, new[] { "game", "real" })]
    [InlineData(0.5f, 25, new[] { "real" })]
    [InlineData(0f, 0, new[] { "real" })]
    public void The_time_scale_governs_steps_and_game_time_but_not_real_time(float scale, int steps, string[] finished)
    {
        Clock.Scale = scale;
        var probe = world.Add(new Probe("probe", []));
        probe.StartRoutine(Step("game"));
        Delayed().Forget();
        // One frame more than a second at 60 a second, so that waits of one second are over. At
        // full scale that holds 50 steps of 0.02 s; at half scale 25, with the game wait only half
        // done.
        world.Frames(61);
        Assert.Equal(steps, probe.Steps);
        // Sorted, because the order in which the two waits end is not under test.
        Assert.Equal(finished, calls.Order());

        async Task Delayed()
        {
            await Clock.Delay(1000);
            calls.Add("real");
        }
    }

    [Fact]
    public void Wired_handlers_run_first_and_survive_the_removal_of_subscribers()
    {
        var signal = new Signal();
        signal.Subscribe(() => calls.Add("subscribed"));
        // Added after the subscriber, yet expected to run before it and to outlast UnsubscribeAll.
        signal.Add(() => calls.Add("wired"));
        signal.Fire();
        signal.UnsubscribeAll();
        signal.Fire();
        Assert.Equal(["wired", "subscribed", "wired"], calls);
    }

    [Theory]
    [InlineData("""{"cups":"7"}""", 7)]
    [InlineData("""{"cups":"7""", -1)]
    [InlineData("""{"cups":"many"}""", -1)]
    public void Preferences_come_back_after_a_restart_and_damaged_ones_give_the_defaults(string stored, int expected)
    {
        var options = new RuntimeOptions { DataFolder = App.DataFolder };
        // The file has to be there before the runtime starts. The cases are a good value, JSON
        // that breaks off and a value that is no number; the last two must give the default of −1.
        File.WriteAllText(Path.Combine(App.DataFolder, "preferences.json"), stored);
        using (new Runtime(options))
        {
            Assert.Equal(expected, Prefs.GetInt("cups", -1));
            Prefs.SetFloat("opacity", 0.25f);
        }
        // The second runtime can know the opacity only from disk, so the first must have saved it
        // by the time it was disposed.
        using (new Runtime(options))
            Assert.Equal(0.25f, Prefs.GetFloat("opacity"));
    }

    IEnumerator Step(string name)
    {
        yield return Wait.Seconds(1);
        calls.Add(name);
    }

    string[] Take()
    {
        string[] taken = [.. calls];
        calls.Clear();
        return taken;
    }

    sealed class Probe(string name, List<string> calls) : Component
    {
        public Action? EachFrame;
        public int Steps;

        protected override void OnCreate() => calls.Add($"{name} create");

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnStep() => Steps++;

        /// <summary>
        /// EachFrame replaces the log entry, it does not add to it.
        /// </summary>
        protected override void OnFrame() => (EachFrame ?? (() => calls.Add($"{name} frame")))();

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
