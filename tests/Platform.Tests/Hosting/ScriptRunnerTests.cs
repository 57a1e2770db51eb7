/*
 * Tests scripts in two halves: Parse turns text into steps or a one-line error, and a ScriptRunner
 * added to an engine plays those steps as frames tick. Most play tests set up widgets, probe
 * components or registered aids, start the script with Run, tick the scene and then compare what
 * was recorded. The runner's Finished, Failed and FailureMessage tell how it ended; a failing step
 * ends the run and asks the host to quit. Aids belong to one engine, so a second UiScene in a test
 * starts with none.
 */
using System.Numerics;
using Driftisle.Platform;
using Driftisle.Tests.UI;

namespace Driftisle.Tests.Hosting;

public sealed class ScriptRunnerTests
{
    [Theory]
    [InlineData("wait", "line 1: wait needs a number of seconds")]
    [InlineData("wait soon", "line 1: wait needs a number of seconds")]
    [InlineData("wait -1", "line 1: wait needs a number of seconds")]
    [InlineData("# start\n\n  tap  ", "line 3: tap needs a widget path")]
    [InlineData("key Space", "line 1: key needs a key name and a number of seconds")]
    [InlineData("key Nope 1", "line 1: unknown key Nope")]
    [InlineData("key 5 1", "line 1: unknown key 5")]
    [InlineData("drag UiRoot/A 10", "line 1: drag needs a widget path, two numbers of UI units and optionally seconds")]
    [InlineData("screenshot", "line 1: screenshot needs a file path")]
    [InlineData("quit now", "line 1: quit takes nothing after it")]
    [InlineData("wait 1\njump", "line 2: unknown step jump")]
    [InlineData("waitfor UiRoot/A", "line 1: waitfor needs a widget path and a number of seconds")]
    [InlineData("waitfor UiRoot/A 0", "line 1: waitfor needs a widget path and a number of seconds")]
    [InlineData("goto", "line 1: goto needs the path of a world object and optionally metres")]
    [InlineData("aid", "line 1: aid needs the name of a test aid")]
    [InlineData("dragto UiRoot/A", "line 1: dragto needs the path of an object, \" -> \" and the path of another")]
    [InlineData("dragto UiRoot/A -> ", "line 1: dragto needs the path of an object, \" -> \" and the path of another")]
    [InlineData("wheel UiRoot/Map", "line 1: wheel needs a widget path and a number of turns")]
    [InlineData("key W 2147483648", "line 1: key cannot last longer than 86400 seconds")]
    [InlineData("wait 1\nwait 86400.5", "line 2: wait cannot last longer than 86400 seconds")]
    [InlineData("waitfor UiRoot/A 1e9", "line 1: waitfor cannot last longer than 86400 seconds")]
    [InlineData("drag UiRoot/A 10 10 100000", "line 1: drag cannot last longer than 86400 seconds")]
    [InlineData("waituntil carries wood 3", "line 1: waituntil needs a number of seconds and a check")]
    [InlineData("waituntil 5", "line 1: waituntil needs a number of seconds and a check")]
    [InlineData("tapif", "line 1: tapif needs a widget path")]
    public void Lines_that_are_not_steps_are_refused_with_their_line_number(string script, string error)
    {
        Assert.Null(ScriptRunner.Parse(script, out string? reason));
        Assert.Equal(error, reason);
    }

    [Fact]
    public void Steps_are_read_with_their_arguments()
    {
        string script = "# menu\nwait 0.5\r\ntap UiRoot/Screen/Play Button\nkey leftarrow 2\ndrag UiRoot/Map -30 40.5\nscreenshot shots/menu.png\n\nquit\ndrag UiRoot/Stick 0 150 2\ndragto UiRoot/Bag/Slot 1 -> UiRoot/Box/Slot 0\n";

        IReadOnlyList<ScriptRunnerStep>? steps = ScriptRunner.Parse(script, out string? error);

        Assert.Null(error);
        // Each step is flattened to its line, kind, argument, seconds and delta, so one comparison
        // covers them all. An empty argument leaves two spaces, as in "2 Wait  0.5", and the
        // invariant culture keeps the decimal point the same on every machine.
        Assert.Equal(
            new[] { "2 Wait  0.5 <0, 0>", "3 Tap UiRoot/Screen/Play Button 0 <0, 0>", "4 Key leftarrow 2 <0, 0>", "5 Drag UiRoot/Map 0 <-30, 40.5>", "6 Screenshot shots/menu.png 0 <0, 0>", "8 Quit  0 <0, 0>", "9 Drag UiRoot/Stick 2 <0, 150>", "10 DragTo UiRoot/Bag/Slot 1\nUiRoot/Box/Slot 0 0 <0, 0>" },
            steps!.Select(s => s.Line + " " + s.Kind + " " + s.Argument + " " + s.Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + s.Delta.ToString(null, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Wheel_turns_over_a_widget_for_one_frame_and_typed_text_keeps_quotes_and_backslashes()
    {
        using var ui = new UiScene();
        ui.Button("Map");
        InputProbe probe = new GameObject("Probe").AddComponent<InputProbe>();
        Run(ui, "wheel UiRoot/Map -2\ntype say \"hi\" \\ now\ntypeline !\nquit");

        ui.Tick(20);

        // Single with a condition demands exactly one matching frame, so a scroll that lasted into
        // a second frame would fail here.
        Assert.Equal(-2f, Assert.Single(probe.Scrolls, s => s != 0f));
        // The type and typeline steps arrive in the same frame's text: the second adds "!" and a
        // line feed straight after "now".
        Assert.Equal("say \"hi\" \\ now!\n", Assert.Single(probe.Typed, t => t.Length > 0));
    }

    [Fact]
    public void A_script_taps_holds_keys_and_quits()
    {
        using var ui = new UiScene();
        Recorder button = ui.Button("Play");
        ScriptRunner runner = Run(ui, "wait 0.1\ntap UiRoot/Play\nkey Space 0.25\nscreenshot shot.png\nquit");
        int heldFrames = 0;

        // The cap of 60 frames ends the loop even if the script never quits. The key is sampled
        // after each tick, so heldFrames counts whole frames in which it was down.
        for (int i = 0; i < 60 && !ui.Test.Host.QuitRequested; i++)
        {
            ui.Tick();
            heldFrames += ui.Engine.Input.GetKey(KeyCode.Space) ? 1 : 0;
        }

        Assert.Equal(new[] { "Play:press", "Play:release", "Play:click" }, button.Events);
        // At 60 frames a second 0.25 seconds is 15 frames; the range allows one either way.
        Assert.InRange(heldFrames, 14, 16);
        Assert.False(ui.Engine.Input.GetKey(KeyCode.Space));
        Assert.True(runner.Finished);
        Assert.True(ui.Test.Host.QuitRequested);
        // Without a window a screenshot step is logged and passed over, and does not fail the run.
        Assert.Contains(ui.Test.Log, l => l.Message == "Script line 4: screenshot shot.png skipped: no window");
    }

    /// <summary>
    /// Exactly one of each is expected: zero would mean the edge fell between component updates,
    /// two that it lasted over more than one frame.
    /// </summary>
    [Theory]
    [InlineData("Q")]
    [InlineData("E")]
    public void A_scripted_key_press_and_release_reach_component_updates(string key)
    {
        using var ui = new UiScene();
        KeyEdgeProbe probe = new GameObject("Probe").AddComponent<KeyEdgeProbe>();
        probe.Key = Enum.Parse<KeyCode>(key);
        Run(ui, "wait 0.1\nkey " + key + " 0.1\nwait 0.1");

        ui.Tick(30);

        Assert.Equal((1, 1), (probe.Downs, probe.Ups));
    }

    /// <summary>
    /// An aid gets the words after its own name, so "aid hour 12" passes one argument and "aid
    /// hour" none. Returning null means it worked; any text it returns becomes the reason in
    /// FailureMessage.
    /// </summary>
    [Fact]
    public void An_aid_step_runs_the_aid_the_game_registered_and_fails_the_run_when_it_refuses()
    {
        using var ui = new UiScene();
        var calls = new List<string>();
        ScriptAids.For(ui.Engine).Register("hour", args =>
        {
            calls.Add(string.Join(",", args));
            return args.Count == 1 ? null : "hour needs an hour";
        });
        ScriptRunner runner = Run(ui, "aid hour 12\naid hour\nquit");

        ui.Tick(3);

        Assert.Equal(new[] { "12", string.Empty }, calls);
        Assert.True(runner.Failed);
        Assert.Equal("Script line 2 (aid hour) failed: hour needs an hour", runner.FailureMessage);

        using var other = new UiScene();
        ScriptRunner unknown = Run(other, "aid rain");
        other.Tick(2);
        Assert.Equal("Script line 1 (aid rain) failed: no aid named rain", unknown.FailureMessage);
    }

    /// <summary>
    /// A check is an ordinary aid whose refusal means "not yet" until the time is up. It returns
    /// null on the fourth call, and 8 ticks still give only 4 calls, so it is not asked again once
    /// it holds. In the second scene it never holds, and after 0.2 seconds its latest reason ends
    /// the run.
    /// </summary>
    [Fact]
    public void A_waituntil_step_asks_its_check_every_frame_until_it_holds_and_fails_with_the_check_s_last_reason()
    {
        using var ui = new UiScene();
        int calls = 0;
        ScriptAids.For(ui.Engine).Register("carries", args =>
        {
            calls++;
            return calls >= 4 ? null : "the player carries " + calls + " " + args[0];
        });
        ScriptRunner runner = Run(ui, "waituntil 10 carries wood 3\nquit");

        ui.Tick(8);

        Assert.Equal(4, calls);
        Assert.False(runner.Failed);

        using var other = new UiScene();
        ScriptAids.For(other.Engine).Register("carries", _ => "the player carries 0 wood");
        ScriptRunner late = Run(other, "waituntil 0.2 carries wood 3\nquit");
        other.Tick(30);
        Assert.Equal("Script line 1 (waituntil 0.2 carries wood 3) failed: still not so: the player carries 0 wood", late.FailureMessage);
    }

    /// <summary>
    /// The first aid succeeds and the second refuses, which shows that one step's success does not
    /// hide a later failure and that the message carries the line of the step that refused.
    /// </summary>
    [Fact]
    public void An_aid_step_calls_the_registered_aid_with_its_words_and_fails_the_run_with_its_reason()
    {
        using var ui = new UiScene();
        var calls = new List<string>();
        ScriptAids.For(ui.Engine).Register("give", words =>
        {
            calls.Add(string.Join(" ", words));
            return words[0] == "nothing" ? "no item nothing" : null;
        });
        ScriptRunner runner = Run(ui, "aid give pistol 1\naid give nothing 2\nquit");

        ui.Tick(3);

        Assert.Equal(new[] { "pistol 1", "nothing 2" }, calls);
        Assert.True(runner.Failed);
        Assert.Equal("Script line 2 (aid give nothing 2) failed: no item nothing", runner.FailureMessage);
    }

    /// <summary>
    /// Parse does not know which aids exist, so the unknown name is found only when the step is
    /// played.
    /// </summary>
    [Fact]
    public void An_aid_no_one_registered_fails_the_run()
    {
        using var ui = new UiScene();
        ScriptRunner runner = Run(ui, "aid teleport 1 2 3");

        ui.Tick(3);

        Assert.Equal("Script line 1 (aid teleport 1 2 3) failed: no aid named teleport", runner.FailureMessage);
    }

    /// <summary>
    /// Finished stays false after a failure, so the quit request comes from the failure itself and
    /// not from the quit step further down. The same message is also logged as an error.
    /// </summary>
    [Fact]
    public void A_tap_on_a_missing_widget_fails_the_run_with_the_reason()
    {
        using var ui = new UiScene();
        ScriptRunner runner = Run(ui, "tap UiRoot/Menu/Missing\nquit");

        ui.Tick(3);

        Assert.True(runner.Failed);
        Assert.False(runner.Finished);
        Assert.Equal("Script line 1 (tap UiRoot/Menu/Missing) failed: no object at UiRoot/Menu/Missing", runner.FailureMessage);
        Assert.Contains(runner.FailureMessage, ui.Test.Errors);
        Assert.True(ui.Test.Host.QuitRequested);
    }

    /// <summary>
    /// "give wood 3" plays like "aid give wood 3", but the failure message keeps the short form the
    /// script used. Words such as give and look are known to Parse even with no aid behind them,
    /// unlike jump, which it refuses.
    /// </summary>
    [Fact]
    public void Shorthand_steps_go_to_the_aid_of_their_name_and_one_without_an_aid_fails_the_run()
    {
        using var ui = new UiScene();
        var heard = new List<string>();
        ScriptAids.For(ui.Engine).Register("give", words =>
        {
            heard.Add(string.Join(" ", words));
            return words.Count == 2 ? null : "give needs two words";
        });
        ScriptRunner runner = Run(ui, "give wood 3\ngive stone\nquit");

        ui.Tick(3);

        Assert.Equal(new[] { "wood 3", "stone" }, heard);
        Assert.Equal("Script line 2 (give stone) failed: give needs two words", runner.FailureMessage);

        using var other = new UiScene();
        ScriptRunner unknown = Run(other, "look 1 2 3");
        other.Tick(3);
        Assert.Equal("Script line 1 (look 1 2 3) failed: no aid named look", unknown.FailureMessage);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_with_the_reason()
    {
        using var ui = new UiScene();
        ScriptRunner runner = Run(ui, "screenshot shots/menu.png\nwait 1\nquit");
        var asked = new List<string>();
        // Run has added the runner but no frame has ticked since, so the handler is in place
        // before the first step plays. It reports trouble through the failed callback, and the run
        // then ends without playing the one-second wait.
        runner.ScreenshotHandler = (path, failed) =>
        {
            asked.Add(path);
            failed("the disk is full");
        };

        ui.Tick(3);

        Assert.Equal(new[] { "shots/menu.png" }, asked);
        Assert.True(runner.Failed);
        Assert.Equal("Script line 1 (screenshot shots/menu.png) failed: the disk is full", runner.FailureMessage);
        Assert.Contains(runner.FailureMessage, ui.Test.Errors);
        Assert.True(ui.Test.Host.QuitRequested);
    }

    /// <summary>
    /// The inactive button holds the script back for 20 ticks, within the limit of 1 second, and
    /// the tap follows once it is active. For a widget that never appears, the message wraps the
    /// latest reason in "still not ready".
    /// </summary>
    [Fact]
    public void Waitfor_goes_on_once_the_widget_is_shown_and_fails_when_it_never_is()
    {
        using var ui = new UiScene();
        Recorder button = ui.Button("Later");
        button.GameObject.SetActive(false);
        ScriptRunner runner = Run(ui, "waitfor UiRoot/Later 1\ntap UiRoot/Later");

        ui.Tick(20);
        Assert.Empty(button.Events);
        button.GameObject.SetActive(true);
        ui.Tick(5);

        Assert.Contains("Later:click", button.Events);
        Assert.True(runner.Finished);

        using var never = new UiScene();
        ScriptRunner waiting = Run(never, "waitfor UiRoot/Missing 0.5");
        never.Tick(40);
        Assert.Equal("Script line 1 (waitfor UiRoot/Missing 0.5) failed: still not ready: no object at UiRoot/Missing", waiting.FailureMessage);
    }

    /// <summary>
    /// An inactive widget and a missing one are both passed over without failing the run, so a
    /// plain tap is the step to use where absence is an error.
    /// </summary>
    [Fact]
    public void Tapif_taps_a_shown_widget_and_goes_on_past_one_that_is_not_shown()
    {
        using var ui = new UiScene();
        Recorder shown = ui.Button("Shown");
        Recorder hidden = ui.Button("Hidden");
        hidden.GameObject.SetActive(false);
        ScriptRunner runner = Run(ui, "tapif UiRoot/Hidden\ntapif UiRoot/Missing\ntapif UiRoot/Shown");

        ui.Tick(10);

        Assert.Contains("Shown:click", shown.Events);
        Assert.Empty(hidden.Events);
        Assert.True(runner.Finished);
        Assert.False(runner.Failed);
    }

    [Fact]
    public void Waitfor_waits_while_another_panel_is_drawn_over_the_widget_and_while_it_moves()
    {
        using var ui = new UiScene();
        Recorder button = ui.Button("Play");
        // The cover's panel has Depth 100 and a 2000 by 2000 rectangle, so it lies over the button
        // and would take the tap.
        var cover = new GameObject("Loader", ui.Root.Transform);
        cover.AddComponent<UiPanel>().Depth = 100;
        ui.Add<UiRectangle>("Screen", cover.Transform, width: 2000f, height: 2000f);
        ScriptRunner runner = Run(ui, "waitfor UiRoot/Play 5\ntap UiRoot/Play");

        for (int i = 0; i < 10; i++)
        {
            button.Transform.LocalPosition = new Vector3(i * 20f, 0f, 0f);
            ui.Tick();
        }

        cover.SetActive(false);
        // The cover is gone but the button still moves 20 units a frame, carrying on from where
        // the first loop stopped so that no frame finds it at rest. Only after this loop does it
        // stand still, and only then may the tap come.
        for (int i = 10; i < 20; i++)
        {
            button.Transform.LocalPosition = new Vector3(i * 20f, 0f, 0f);
            ui.Tick();
        }

        Assert.Empty(button.Events);
        ui.Tick(6);

        Assert.Contains("Play:click", button.Events);
        Assert.True(runner.Finished);
    }

    [Fact]
    public void A_tap_that_no_widget_takes_fails_the_run()
    {
        using var ui = new UiScene();
        Recorder button = ui.Button("Sliding");
        ScriptRunner runner = Run(ui, "tap UiRoot/Sliding\nquit");

        // One frame passes with the button in its first place, then it jumps 600 units away while
        // the tap is still under way. No click is raised, and the step must fail instead of going
        // on to quit.
        ui.Tick();
        button.Transform.LocalPosition = new Vector3(600f, 0f, 0f);
        ui.Tick(4);

        Assert.DoesNotContain("Sliding:click", button.Events);
        Assert.True(runner.Failed);
        Assert.Equal("Script line 1 (tap UiRoot/Sliding) failed: UiRoot/Sliding did not take the tap", runner.FailureMessage);
        Assert.True(ui.Test.Host.QuitRequested);
    }

    [Fact]
    public void A_scripted_drag_reaches_the_frame_input_as_real_touches_do_and_holds_for_its_seconds()
    {
        using var ui = new UiScene();
        ui.Add<UiRectangle>("Area", width: 400f, height: 400f);
        TouchProbe probe = new GameObject("Probe").AddComponent<TouchProbe>();
        Run(ui, "drag UiRoot/Area 0 150 1");

        // One second in frames, worked out from the host's own frame time: at 1/60 it is 60. The
        // 10 extra ticks leave room for the touch to end.
        int frames = (int)MathF.Round(1f / ui.Test.Host.FrameTime);
        ui.Tick(frames + 10);

        Assert.Equal(TouchPhase.Began, probe.Phases[0]);
        Assert.Equal(TouchPhase.Ended, probe.Phases[^1]);
        // The probe adds one phase per touch per frame, so with a single finger the count is the
        // length of the drag in frames. The Stationary phase checked next shows that the finger
        // also rests during that time.
        Assert.InRange(probe.Phases.Count, frames, frames + 2);
        Assert.Contains(TouchPhase.Stationary, probe.Phases);
        Assert.True(probe.Last.Y - probe.First.Y > 50f, "the finger moved up by " + (probe.Last.Y - probe.First.Y));
    }

    [Fact]
    public void A_script_drags_by_ui_units()
    {
        using var ui = new UiScene();
        UiSlider slider = ui.Add<UiSlider>("Volume", width: 400f, height: 40f);
        Run(ui, "drag UiRoot/Volume 100 0");

        ui.Tick(15);

        // A drag starts at the widget's middle, which is 0.5 on the slider, and 100 units of its
        // 400 width add 0.25.
        Assert.Equal(0.75f, slider.Value, 2);
    }

    [Theory]
    [InlineData("--script steps.txt", "steps.txt")]
    [InlineData("--headless --script a/b.txt --frames 3", "a/b.txt")]
    [InlineData("", null)]
    public void The_script_flag_names_the_file(string line, string? path)
    {
        CommandLine? parsed = CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), out string? error);

        Assert.Null(error);
        Assert.Equal(path, parsed!.ScriptPath);
        // Parse returns null on an error, so the message is compared only then; a parse that
        // wrongly succeeded would give null here and fail the comparison.
        Assert.Equal("--script needs a value", CommandLine.Parse(new[] { "--script" }, out string? missing) == null ? missing : null);
    }

    /// <summary>
    /// The runner finds the player through its IScriptedPlayer component, as the test hands it
    /// nothing else. Leaving out the metres uses DefaultGoToDistance. The missing object fails
    /// before the player is asked, so Visits holds two entries for three steps.
    /// </summary>
    [Fact]
    public void Goto_puts_the_player_before_the_world_object_and_fails_for_a_missing_one()
    {
        using var ui = new UiScene();
        var chest = new GameObject("Chest");
        var lid = new GameObject("Lid");
        lid.Transform.SetParent(chest.Transform, false);
        ScriptedPlayer player = new GameObject("Player").AddComponent<ScriptedPlayer>();
        ScriptRunner runner = Run(ui, "goto Chest/Lid 2.5\ngoto Chest\ngoto Chest/Missing\nquit");

        ui.Tick(3);

        Assert.Equal(new[] { ("Lid", 2.5f), ("Chest", ScriptRunner.DefaultGoToDistance) }, player.Visits);
        Assert.True(runner.Failed);
        Assert.Equal("Script line 3 (goto Chest/Missing) failed: no world object shown at Chest/Missing", runner.FailureMessage);
    }

    /// <summary>
    /// The aid for face is registered on the first engine only; the same "face deer" that worked
    /// there fails in the bare scene.
    /// </summary>
    [Fact]
    public void A_face_step_asks_the_games_aid_and_ends_the_run_when_it_refuses_or_none_is_registered()
    {
        using var ui = new UiScene();
        var asked = new List<string>();
        ScriptAids.For(ui.Engine).Register("face", words =>
        {
            string name = string.Join(" ", words);
            asked.Add(name);
            return name == "wolf" ? "no object named wolf" : null;
        });
        ScriptRunner runner = Run(ui, "face deer\nface wolf\nquit");

        for (int i = 0; i < 5; i++)
        {
            ui.Tick();
        }

        Assert.Equal(new[] { "deer", "wolf" }, asked);
        Assert.True(runner.Failed);
        Assert.Equal("Script line 2 (face wolf) failed: no object named wolf", runner.FailureMessage);

        using var bare = new UiScene();
        ScriptRunner unhandled = Run(bare, "face deer");
        bare.Tick();
        Assert.True(unhandled.Failed);
    }

    /// <summary>
    /// The scene ticks once before the runner is added, so the first step meets a scene that has
    /// already been through a frame, and the callers' tick counts start after it. The parse error
    /// is dropped, so the script must be valid; refusals are tested on Parse directly.
    /// </summary>
    private static ScriptRunner Run(UiScene ui, string script)
    {
        ui.Tick();
        return ui.Engine.AddSystem(new ScriptRunner(ui.Engine, ScriptRunner.Parse(script, out _)!));
    }

    /// <summary>
    /// Adds an entry in every update, idle frames included, so the lists run frame by frame and a
    /// test can tell one frame's input from input spread over several.
    /// </summary>
    private sealed class InputProbe : Component
    {
        public List<float> Scrolls { get; } = new();

        public List<string> Typed { get; } = new();

        protected internal override void Update()
        {
            Scrolls.Add(GameObject.Engine.Input.MouseScroll);
            Typed.Add(GameObject.Engine.Input.TypedText);
        }
    }

    private sealed class ScriptedPlayer : Component, IScriptedPlayer
    {
        public List<(string, float)> Visits { get; } = new();

        /// <summary>
        /// Returning null accepts the move, which lets the script go on to its next step.
        /// </summary>
        public string? StandBefore(Transform target, float distance)
        {
            Visits.Add((target.Name, distance));
            return null;
        }
    }
}
