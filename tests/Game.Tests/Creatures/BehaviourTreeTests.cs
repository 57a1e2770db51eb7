/*
 * Checks the behaviour-tree nodes one at a time, without a running game. Scripted children return
 * a fixed list of results and log their ticks, so a test can tell both what a parent answered and
 * which children it asked. RecordingState does the same for states by noting when it is entered,
 * stepped and exited. Node state carries over from one Tick to the next, so the order of ticks and
 * resets within a test is part of what it checks.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

namespace Driftisle.Tests.Creatures;

/// <summary>The behaviour-tree engine's nodes, driven without an engine by scripted children.</summary>
public class BehaviourTreeTests
{
    /// <summary>
    /// Constants rather than plain fields, so that Short can use them as switch patterns.
    /// </summary>
    private const BehaviourTreeStatus S = BehaviourTreeStatus.Success;
    private const BehaviourTreeStatus F = BehaviourTreeStatus.Failure;
    private const BehaviourTreeStatus R = BehaviourTreeStatus.Running;

    /// <summary>A composite over two scripted children ticked three times: the results and which child ran each tick.</summary>
    [Theory]
    [InlineData("selector", "F,F,F", "R,S,F", "R S F", "ab b ab")]
    [InlineData("selector", "S,S,S", "F,F,F", "S S S", "a a a")]
    [InlineData("selector", "F,F,F", "F,F,F", "F F F", "ab ab ab")]
    [InlineData("sequence", "S,S,S", "R,F,S", "R F S", "ab b ab")]
    [InlineData("sequence", "F,S,S", "S,S,S", "F S S", "a ab ab")]
    [InlineData("sequence", "R,S,S", "S,S,S", "R S S", "a ab ab")]
    public void Composites_resume_a_running_child_and_start_over_after_a_finished_result(string kind, string first, string second, string results, string ticked)
    {
        // Take the first selector row. Tick one: a fails and b runs, giving R with "ab". Tick two
        // goes straight back to b, which succeeds, giving S with "b". Tick three starts again at
        // a, and both fail, giving F with "ab". A sequence does the same with success and failure
        // exchanged.
        var log = new List<string>();
        var a = new Scripted("a", first, log);
        var b = new Scripted("b", second, log);
        CompositeNode node = kind == "selector" ? new SelectorNode("n", a, b) : new SequenceNode("n", a, b);

        var seen = new List<string>();
        var runs = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // Cleared before each tick, so an entry in runs names only the children asked in that
            // tick.
            log.Clear();
            seen.Add(Short(node.Tick(0.1f)));
            runs.Add(string.Concat(log));
        }

        Assert.Equal(results, string.Join(" ", seen));
        Assert.Equal(ticked, string.Join(" ", runs));
    }

    /// <summary>
    /// Running passes through unchanged in all four decorators. They differ in the finished
    /// results: the two repeating ones turn the result they are not waiting for into Running and
    /// report Success for the other, so RepeatUntilFail succeeds when its child fails.
    /// </summary>
    [Theory]
    [InlineData("force", "S,F,R", "S S R")]
    [InlineData("invert", "S,F,R", "F S R")]
    [InlineData("untilSuccess", "S,F,R", "S R R")]
    [InlineData("untilFail", "S,F,R", "R S R")]
    public void Decorators_map_their_childs_result(string kind, string child, string results)
    {
        var inner = new Scripted("c", child, new List<string>());
        IBehaviourNode node = kind switch
        {
            "force" => new ForceSuccessNode("d", inner),
            "invert" => new InverterNode("d", inner),
            "untilSuccess" => new RepeatUntilSuccess("d", inner),
            _ => new RepeatUntilFail("d", inner),
        };

        Assert.Equal(results, string.Join(" ", Enumerable.Range(0, 3).Select(_ => Short(node.Tick(0f)))));
    }

    /// <summary>
    /// The condition counts only when the child has finished a pass. On the third tick it already
    /// holds, but the child is Running, so the node runs on. On the fourth the child fails, and the
    /// node still succeeds, since the child's own result does not matter.
    /// </summary>
    [Fact]
    public void A_repeat_until_node_runs_while_its_child_fails_and_succeeds_once_the_condition_holds_after_a_finished_pass()
    {
        bool done = false;
        var child = new Scripted("c", "F,F,R,F", new List<string>());
        var node = new RepeatUntilNode("r", child, () => done);

        Assert.Equal(R, node.Tick(0f));
        Assert.Equal(R, node.Tick(0f));
        done = true;
        Assert.Equal(R, node.Tick(0f));
        Assert.Equal(S, node.Tick(0f));
    }

    [Fact]
    public void Conditions_stop_at_the_first_false_one_and_an_empty_list_succeeds()
    {
        int asked = 0;
        // The counter shows which conditions were called: the first two, but not the third,
        // because the second returned false.
        var node = new ConditionNode("c", () => { asked++; return true; }, () => { asked++; return false; }, () => { asked++; return true; });

        Assert.Equal(F, node.Tick(0f));
        Assert.Equal(2, asked);
        Assert.Equal(S, new ConditionNode("empty").Tick(0f));
    }

    [Fact]
    public void A_state_whose_precondition_succeeds_is_never_entered_and_one_that_ends_at_once_enters_steps_and_exits_in_one_tick()
    {
        // The precondition's answer decides entry. Success finishes the node without touching the
        // state, while Running lets it be entered. A step that succeeds in that same tick is
        // followed by the exit at once.
        var skipped = new RecordingState(S, S);
        Assert.Equal(S, new ActionStateNode("s", skipped).Tick(0f));
        Assert.Equal("", skipped.Calls);

        var quick = new RecordingState(R, S);
        Assert.Equal(S, new ActionStateNode("q", quick).Tick(0f));
        Assert.Equal("enter step exit ", quick.Calls);
    }

    [Fact]
    public void Resetting_a_tree_while_a_state_runs_exits_it_once_and_a_second_reset_does_nothing()
    {
        var state = new RecordingState(R, R);
        var tree = new BehaviourTree();
        tree.AddNode(new SequenceNode("main", new ActionStateNode("s", state)));

        // The tick leaves the state running. The first reset passes down through the sequence and
        // exits it, and the second finds nothing active, so "exit" appears once.
        tree.Tick(0.1f);
        tree.Reset();
        tree.Reset();

        Assert.Equal("enter step exit ", state.Calls);
    }

    [Fact]
    public void A_reset_by_a_name_no_child_bears_resets_nothing_and_the_root_always_succeeds()
    {
        var state = new RecordingState(R, R);
        var tree = new BehaviourTree();
        tree.AddNode(new SelectorNode("main", new ActionStateNode("s", state)));

        // The root answers Success although the state below it is still running, so its result
        // says nothing about the children.
        Assert.Equal(S, tree.Root.Tick(0.1f));
        tree.Reset("other");
        Assert.Equal("enter step ", state.Calls);
        tree.Reset("main");
        Assert.Equal("enter step exit ", state.Calls);
    }

    [Fact]
    public void A_condition_selector_keeps_its_choice_until_the_chosen_child_finishes()
    {
        bool pick = true;
        var yes = new Scripted("yes", "R,S,S", new List<string>());
        var no = new Scripted("no", "S,S,S", new List<string>());
        var node = new ConditionSelectorStateNode("c", () => pick, yes, no);

        Assert.Equal(R, node.Tick(0f));
        // The condition has changed, but the chosen child was still Running, so the second tick
        // goes to it again. Once it has succeeded, the third tick asks the condition anew and
        // reaches the other child.
        pick = false;
        Assert.Equal(S, node.Tick(0f));
        Assert.Equal(2, yes.Ticks);
        node.Tick(0f);
        Assert.Equal(1, no.Ticks);
    }

    [Fact]
    public void An_action_after_result_runs_once_the_child_finishes_and_on_reset()
    {
        int actions = 0;
        var node = new ActionAfterResultNode("a", new Scripted("c", "R,S,R", new List<string>()), () => actions++);

        node.Tick(0f);
        Assert.Equal(0, actions);
        node.Tick(0f);
        Assert.Equal(1, actions);
        // The action runs on reset even though the child has already finished and triggered it
        // once, so it must tolerate being run more than once.
        node.Reset();
        Assert.Equal(2, actions);
    }

    [Fact]
    public void The_graph_labels_each_node_with_its_kind_and_connects_parents_to_children()
    {
        var graph = BehaviourGraph.Instance;
        // The graph is one shared instance, so nodes left by earlier use would upset the labels
        // and counts below.
        graph.Clear();
        var tree = new BehaviourTree();
        tree.AddNode(new SelectorNode("main", new ConditionNode("c"), new ActionStateNode("s", new BehaviourState())));

        tree.BuildGraph();
        // Positions are read only after the layout. The labels come parent first, then children in
        // order, and the three connections are root to main and main to each of its two children.
        graph.Layout();

        Assert.Equal(new[] { "_root", "main\n(SelectorNode)", "c\n(ConditionNode)", "s\n(ActionStateNode)" }, graph.Nodes.Select(n => n.Label));
        Assert.Equal(3, graph.Connections.Count);
        Assert.Equal(new System.Numerics.Vector2(1000f, 80f), graph.Nodes[3].Position);
    }

    private static string Short(BehaviourTreeStatus status) => status switch { S => "S", F => "F", _ => "R" };

    /// <summary>Answers its script in turn, the last answer from then on, and notes each tick.</summary>
    private sealed class Scripted : IBehaviourNode
    {
        private readonly string name;
        private readonly BehaviourTreeStatus[] script;
        private readonly List<string> log;

        public Scripted(string name, string script, List<string> log)
        {
            this.name = name;
            // Any entry other than "S" or "F" is read as Running.
            this.script = script.Split(',').Select(s => s == "S" ? S : s == "F" ? F : R).ToArray();
            this.log = log;
        }

        /// <summary>
        /// Goes on counting after the script has run out, so it gives the true number of ticks.
        /// </summary>
        public int Ticks { get; private set; }

        public BehaviourTreeStatus Tick(float dt)
        {
            log.Add(name);
            // The index is held at the last entry. With "R,S" the third tick still answers S,
            // while Ticks becomes 3.
            return script[Math.Min(Ticks++, script.Length - 1)];
        }

        /// <summary>
        /// Does nothing on purpose of the script: a parent that resets its child does not rewind
        /// the answers, so a script reads as one run across resets.
        /// </summary>
        public void Reset()
        {
        }

        public string GetName() => name;

        public BehaviourGraphNode BuildGraphNode(int depth) => BehaviourGraph.Instance.CreateNode(depth, name);
    }

    /// <summary>
    /// The two results are fixed for the state's lifetime. Precondition leaves no mark in Calls, so
    /// an empty string means the state was never entered. Each note ends in a space, which the
    /// expected texts have to include.
    /// </summary>
    private sealed class RecordingState(BehaviourTreeStatus precondition, BehaviourTreeStatus step) : BehaviourState
    {
        public string Calls { get; private set; } = string.Empty;

        public override BehaviourTreeStatus Precondition() => precondition;

        public override void Enter() => Calls += "enter ";

        public override BehaviourTreeStatus Step(float dt)
        {
            Calls += "step ";
            return step;
        }

        public override void Exit() => Calls += "exit ";
    }
}
