/*
 * Checks how actions posted from worker threads reach the main thread. The thread that calls
 * Create becomes the main thread; a post made on it runs at once, while a post from another
 * thread, or one made before Create, waits in a queue until Pump runs it. Each test therefore
 * creates the dispatcher on its own thread, posts through real threads that it joins, and then
 * pumps by hand to see what ran and in which order. Post and IsMainThread are static, so the tests
 * reach the dispatcher's state without passing an instance to the workers.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement;
using Driftisle.Platform;

namespace Driftisle.Tests.Utilities;

public sealed class MainThreadDispatcherTests : IDisposable
{
    /// <summary>
    /// Limit for each wait on another thread: a worker that hangs fails its join assertion after
    /// ten seconds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly LogCapture log;

    /// <summary>
    /// This runs before the test has called Create, so the filter has to be a delegate that asks
    /// IsMainThread later, not a value read here.
    /// </summary>
    public MainThreadDispatcherTests()
    {
        // Tests of other collections may log at the same time; only lines logged on the dispatcher's thread count.
        log = new LogCapture((_, _) => MainThreadDispatcher.IsMainThread());
    }

    public void Dispose()
    {
        log.Dispose();
    }

    /// <summary>
    /// Four threads queue 200 actions each, and a single pump has to run all 800. Order is compared
    /// per worker only, because how the workers interleave is up to the scheduler. The list needs
    /// no lock: its additions happen inside the pump, on one thread.
    /// </summary>
    [Fact]
    public void Actions_from_several_workers_run_in_one_pump_in_each_workers_order()
    {
        MainThreadDispatcher dispatcher = MainThreadDispatcher.Create();
        const int Workers = 4;
        const int PerWorker = 200;
        var ran = new List<(int Worker, int Index, bool OnMain)>();
        // Holds the workers back until the threads have been started, so that their posts overlap
        // instead of running one thread after the other.
        using var go = new ManualResetEventSlim(false);
        Thread[] threads = Enumerable.Range(0, Workers).Select(w => new Thread(() =>
        {
            go.Wait(Patience);
            for (int i = 0; i < PerWorker; i++)
            {
                // A for loop has one variable for all its rounds, and the actions run after the
                // loop has ended. Without this copy they would all record 200. The worker number w
                // is a lambda parameter and so already separate for each thread.
                int index = i;
                MainThreadDispatcher.Post(() => ran.Add((w, index, MainThreadDispatcher.IsMainThread())));
            }
        })).ToArray();

        foreach (Thread thread in threads)
        {
            thread.Start();
        }

        go.Set();
        JoinAll(threads);
        // The workers have finished, yet nothing has run: a post from a worker only queues.
        Assert.Empty(ran);

        dispatcher.Pump(0f);

        Assert.Equal(Workers * PerWorker, ran.Count);
        Assert.All(ran, r => Assert.True(r.OnMain));
        for (int w = 0; w < Workers; w++)
        {
            Assert.Equal(Enumerable.Range(0, PerWorker), ran.Where(r => r.Worker == w).Select(r => r.Index));
        }
    }

    /// <summary>
    /// The second pump shows that the first one emptied the queue: the count stays at three instead
    /// of growing to six.
    /// </summary>
    [Fact]
    public void Three_actions_from_one_worker_run_in_order_in_the_next_pump()
    {
        MainThreadDispatcher dispatcher = MainThreadDispatcher.Create();
        var ran = new List<string>();

        OnWorker(() =>
        {
            MainThreadDispatcher.Post(() => ran.Add("first"));
            MainThreadDispatcher.Post(() => ran.Add("second"));
            MainThreadDispatcher.Post(() => ran.Add("third"));
        });

        Assert.Empty(ran);
        dispatcher.Pump(0f);
        Assert.Equal(new[] { "first", "second", "third" }, ran);
        dispatcher.Pump(0f);
        Assert.Equal(3, ran.Count);
    }

    /// <summary>
    /// A post that arrives in the middle of a pump must not join that pump. The early action keeps
    /// the pump busy until the worker has got as far as its post, and the late action may then
    /// appear only after the second pump.
    /// </summary>
    [Fact]
    public void A_worker_post_made_while_the_pump_runs_waits_for_the_next_pump()
    {
        MainThreadDispatcher dispatcher = MainThreadDispatcher.Create();
        var ran = new List<string>();
        using var pumpRunning = new ManualResetEventSlim(false);
        // Raised by the worker just before it posts and read by the pumping thread, hence the
        // volatile access on both sides.
        int posting = 0;
        var worker = new Thread(() =>
        {
            pumpRunning.Wait(Patience);
            Volatile.Write(ref posting, 1);
            MainThreadDispatcher.Post(() => ran.Add("late"));
        });
        worker.Start();

        // Queued from another thread, since a post from this one would run the action immediately,
        // outside any pump.
        OnWorker(() => MainThreadDispatcher.Post(() =>
        {
            ran.Add("early");
            pumpRunning.Set();

            // Let the worker reach its post while the pump still runs: it then waits on the pump (or, had the
            // pump let go of the queue, has already posted).
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!WorkerReachedPost() && waited.Elapsed < Patience)
            {
                Thread.Yield();
            }

            // The flag is tested first because the worker is also in WaitSleepJoin while it waits
            // for pumpRunning, before it has come near the post. Stopped covers a post that
            // returned without blocking.
            bool WorkerReachedPost() =>
                Volatile.Read(ref posting) == 1 && (worker.ThreadState & (ThreadState.WaitSleepJoin | ThreadState.Stopped)) != 0;
        }));

        dispatcher.Pump(0f);
        Assert.Equal(new[] { "early" }, ran);

        // After the join the late post is certainly queued. The list is still unchanged, so the
        // worker did not run the action itself, and the second pump has something to find.
        Assert.True(worker.Join(Patience));
        Assert.Equal(new[] { "early" }, ran);
        dispatcher.Pump(0f);
        Assert.Equal(new[] { "early", "late" }, ran);
    }

    /// <summary>
    /// An exception ends only the action that threw it: it is logged as an exception and the next
    /// action runs in the same pump. The second pump shows that nothing is left over or tried
    /// again.
    /// </summary>
    [Fact]
    public void A_throwing_action_is_logged_and_the_rest_still_run()
    {
        MainThreadDispatcher dispatcher = MainThreadDispatcher.Create();
        var ran = new List<string>();
        OnWorker(() =>
        {
            MainThreadDispatcher.Post(() => ran.Add("before"));
            MainThreadDispatcher.Post(() => throw new InvalidOperationException("dispatcher test failure"));
            MainThreadDispatcher.Post(() => ran.Add("after"));
        });

        dispatcher.Pump(0f);

        Assert.Equal(new[] { "before", "after" }, ran);
        Assert.Contains(log.Entries, l => l.Type == LogType.Exception && l.Message.Contains("dispatcher test failure", StringComparison.Ordinal));
        dispatcher.Pump(0f);
        Assert.Equal(2, ran.Count);
    }

    /// <summary>
    /// Here the throwing action is at the head of the queue, with nothing run before it, and the
    /// one behind it still has to run in the same pump.
    /// </summary>
    [Fact]
    public void A_throwing_action_counts_towards_the_pumped_number()
    {
        MainThreadDispatcher dispatcher = MainThreadDispatcher.Create();
        var ran = new List<string>();
        OnWorker(() =>
        {
            MainThreadDispatcher.Post(() => throw new InvalidOperationException("dispatcher test failure"));
            MainThreadDispatcher.Post(() => ran.Add("second"));
        });

        dispatcher.Pump(0f);

        Assert.Equal(new[] { "second" }, ran);
    }

    /// <summary>
    /// Null is accepted and ignored. The real action sits between two nulls, so neither may stop
    /// the queue, and a null that was invoked after all would show up as an exception in the log.
    /// </summary>
    [Fact]
    public void Empty_actions_are_dropped_silently()
    {
        MainThreadDispatcher dispatcher = MainThreadDispatcher.Create();
        var ran = new List<string>();
        OnWorker(() =>
        {
            MainThreadDispatcher.Post(null);
            MainThreadDispatcher.Post(() => ran.Add("real"));
            MainThreadDispatcher.Post(null);
        });

        dispatcher.Pump(0f);

        Assert.Equal(new[] { "real" }, ran);
        Assert.DoesNotContain(log.Entries, l => l.Type is LogType.Exception or LogType.Error);
    }

    /// <summary>
    /// Posting on the main thread bypasses the queue. The pump at the end proves that the action
    /// was not queued as well, since the list still holds one entry.
    /// </summary>
    [Fact]
    public void A_post_from_the_main_thread_runs_before_post_returns()
    {
        MainThreadDispatcher dispatcher = MainThreadDispatcher.Create();
        var ran = new List<string>();

        Assert.True(MainThreadDispatcher.IsMainThread());
        MainThreadDispatcher.Post(() => ran.Add("inline"));
        Assert.Equal(new[] { "inline" }, ran);

        MainThreadDispatcher.Post(null);
        dispatcher.Pump(0f);
        Assert.Single(ran);
    }

    /// <summary>
    /// While a pump runs its thread is still the main thread, so the inner post is executed on the
    /// spot, between the two lines of the outer action.
    /// </summary>
    [Fact]
    public void A_main_thread_post_from_a_pumped_action_runs_inside_it()
    {
        MainThreadDispatcher dispatcher = MainThreadDispatcher.Create();
        var ran = new List<string>();
        OnWorker(() => MainThreadDispatcher.Post(() =>
        {
            ran.Add("outer begins");
            MainThreadDispatcher.Post(() => ran.Add("inner"));
            ran.Add("outer ends");
        }));

        dispatcher.Pump(0f);

        Assert.Equal(new[] { "outer begins", "inner", "outer ends" }, ran);
    }

    /// <summary>
    /// Until Create has run no thread counts as the main one, so even the thread that will become
    /// it has its post queued. Create itself runs nothing; the first pump runs both actions in
    /// posting order.
    /// </summary>
    [Fact]
    public void Actions_posted_before_the_dispatcher_exists_are_queued_for_its_first_pump()
    {
        var ran = new List<string>();
        Assert.False(MainThreadDispatcher.IsMainThread());

        MainThreadDispatcher.Post(() => ran.Add("from the future main thread"));
        OnWorker(() => MainThreadDispatcher.Post(() => ran.Add("from a worker")));
        Assert.Empty(ran);

        MainThreadDispatcher dispatcher = MainThreadDispatcher.Create();
        Assert.Empty(ran);
        dispatcher.Pump(0f);

        Assert.Equal(new[] { "from the future main thread", "from a worker" }, ran);
    }

    [Fact]
    public void Only_the_creating_thread_is_the_main_thread()
    {
        MainThreadDispatcher.Create();
        // Starts as true so that the check below fails if the worker never assigns it.
        bool onWorker = true;

        OnWorker(() => onWorker = MainThreadDispatcher.IsMainThread());

        Assert.False(onWorker);
        Assert.True(MainThreadDispatcher.IsMainThread());
    }

    /// <summary>
    /// The error passes the log filter because the first Create already made this thread the main
    /// one, and the second leaves that unchanged.
    /// </summary>
    [Fact]
    public void A_second_creation_logs_an_error_and_returns_the_first()
    {
        MainThreadDispatcher first = MainThreadDispatcher.Create();
        MainThreadDispatcher second = MainThreadDispatcher.Create();

        Assert.Same(first, second);
        Assert.Contains(log.Entries, l => l.Type == LogType.Error && l.Message == "Attempt to create second Dispatcher!");
        Assert.True(MainThreadDispatcher.IsMainThread());
    }

    /// <summary>
    /// Returns only once the thread has ended, so whatever the action posted is queued by then.
    /// Keep assertions out of the action: an exception that leaves a thread's body ends the whole
    /// process.
    /// </summary>
    private static void OnWorker(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        Assert.True(thread.Join(Patience));
    }

    /// <summary>
    /// The time limit applies to each thread in turn, not to the list as a whole.
    /// </summary>
    private static void JoinAll(IEnumerable<Thread> threads)
    {
        foreach (Thread thread in threads)
        {
            Assert.True(thread.Join(Patience));
        }
    }
}
