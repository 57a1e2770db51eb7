/*
 * Checks the order and the lifetime of queued writes and background reads in the save store.
 * Encryption runs on a worker, while files are written and callbacks run only when the test thread
 * pumps the fixture, so a test decides when results land by choosing when to pump. Writes to one
 * entry wait for each other and different entries do not. The tests then disturb that flow with a
 * cancel, an immediate write, a failing job or a forced finish, and read the file to see which
 * content won.
 */
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Saving;

/// <summary>Queued writes: one encryption at a time per entry, written in order on the main thread, and cancel.</summary>
public sealed class WriteQueueTests
{
    private const string Pw = StoreFixture.Password;

    [Fact]
    public void Queued_writes_of_one_entry_land_one_after_the_other_in_the_order_asked()
    {
        using var fixture = new StoreFixture();
        fixture.Store.WriteQueued("slot", "first", Pw);
        fixture.Store.WriteQueued("slot", "second", Pw);
        fixture.Store.WriteQueued("slot", "third", Pw);
        fixture.Store.WriteQueued("other", "side by side", Pw);

        // The count includes the job already being encrypted as well as those waiting. It is kept
        // per entry, so "other" does not add to it.
        Assert.Equal(3, fixture.Store.PendingWriteCount("slot"));
        Assert.Equal(1, fixture.Store.PendingWriteCount("other"));

        // Read as each write lands, on the main thread before the entry's next write starts: sampling between pumps
        // misses a write whenever the worker finishes the next one first.
        var seen = new List<string>();
        fixture.Store.EntryChanged += entry =>
        {
            if (entry == "slot")
            {
                seen.Add(fixture.Store.ReadNow("slot", Pw));
            }
        };
        fixture.PumpUntilIdle();

        Assert.Equal(new[] { "first", "second", "third" }, seen);
        Assert.Equal("side by side", fixture.Store.ReadNow("other", Pw));
    }

    [Fact]
    public void Reading_while_a_write_is_encrypted_gives_the_previous_content()
    {
        using var fixture = new StoreFixture();
        fixture.Store.WriteNow("slot", "previous", Pw);
        fixture.Store.WriteQueued("slot", "next", Pw);

        // The queued write can reach the file only during a pump. This read gives the old content
        // even if the worker has already finished encrypting.
        Assert.Equal("previous", fixture.Store.ReadNow("slot", Pw));
        fixture.PumpUntilIdle();
        Assert.Equal("next", fixture.Store.ReadNow("slot", Pw));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cancelled_write_is_dropped_and_a_write_queued_after_it_waits_for_it(bool asTree)
    {
        using var fixture = new StoreFixture();
        // The large content is there to keep the worker busy, so that the cancel meets a job still
        // running. The two branches cover the overloads for a JSON tree and for plain text.
        if (asTree)
        {
            fixture.Store.WriteQueued("slot", JsonValue.NewArray(Enumerable.Range(0, 200_000).Select(i => (JsonValue)("a" + i))), Pw);
        }
        else
        {
            fixture.Store.WriteQueued("slot", new string('a', 2_000_000), Pw);
        }

        fixture.Store.WriteQueued("slot", "queued before the cancel", Pw);
        // The cancel removes the waiting second write at once, but the job already started can
        // only be marked as dropped. With the write queued next, that makes the two counted below:
        // the dropped job and the new one.
        fixture.Store.Cancel("slot");
        fixture.Store.WriteQueued("slot", "after the cancel", Pw);

        // The dropped job still runs; the new write waits behind it.
        Assert.Equal(2, fixture.Store.PendingWriteCount("slot"));
        var seen = new HashSet<string>();
        // The entry is sampled during pumping and the set merges repeated reads of the same text.
        // If either cancelled write reached the file for a moment, its content would show up as a
        // second member.
        fixture.PumpUntilIdle(() =>
        {
            if (fixture.Store.Exists("slot"))
            {
                seen.Add(fixture.Store.ReadNow("slot", Pw));
            }
        });

        Assert.Equal(new[] { "after the cancel" }, seen);
        // A dropped job must not leave its temporary file behind.
        Assert.False(File.Exists(fixture.PathOf("slot") + SaveFileStore.TemporarySuffix));
    }

    [Fact]
    public void An_immediate_write_after_a_cancel_stays_in_the_file()
    {
        using var fixture = new StoreFixture();
        fixture.Store.WriteQueued("slot", new string('a', 2_000_000), Pw);
        fixture.Store.Cancel("slot");
        // The cancelled job finishes after this write, during the pump below. Its late result has
        // to be thrown away, or it would replace "immediate" with the older text.
        fixture.Store.WriteNow("slot", "immediate", Pw);

        fixture.PumpUntilIdle();
        Assert.Equal("immediate", fixture.Store.ReadNow("slot", Pw));
    }

    [Fact]
    public void Cancel_of_an_entry_never_queued_does_nothing()
    {
        using var fixture = new StoreFixture();
        fixture.Store.WriteNow("slot", "kept", Pw);
        // Cancelling concerns queued writes only. The stored file stays, and a name the store has
        // never seen is accepted without an exception.
        fixture.Store.Cancel("slot");
        fixture.Store.Cancel("never written");

        Assert.Equal(0, fixture.Store.PendingWriteCount("slot"));
        Assert.Equal("kept", fixture.Store.ReadNow("slot", Pw));
    }

    [Fact]
    public void A_failing_job_writes_nothing_and_the_next_write_starts()
    {
        using var fixture = new StoreFixture();
        // The null password makes the job fail on the worker, not in this call. The failure must
        // still release the entry's queue, or "next" would wait forever.
        fixture.Store.WriteQueued("slot", "cannot be encrypted", null!);
        fixture.Store.WriteQueued("slot", "next", Pw);

        fixture.PumpUntilIdle();
        Assert.Equal("next", fixture.Store.ReadNow("slot", Pw));
        // An encryption failure has its own wording, apart from the "could not be written" logged
        // when the file step fails.
        Assert.Contains(fixture.Errors, e => e.StartsWith("Save entry slot could not be encrypted", StringComparison.Ordinal));
    }

    [Fact]
    public void Finishing_the_queue_writes_everything_now_and_the_late_completions_write_nothing()
    {
        using var fixture = new StoreFixture();
        fixture.Store.WriteQueued("slot", "first", Pw);
        fixture.Store.WriteQueued("slot", "second", Pw);
        fixture.Store.WriteQueued("HardCurrency", "250", Pw);

        // This finishes the writes inside the call, with no pump. Both writes to "slot" are
        // settled in order, so the later text is the one that stays.
        fixture.Store.FinishQueuedWrites();

        Assert.False(fixture.Store.HasPendingWrites);
        Assert.Equal("second", fixture.Store.ReadNow("slot", Pw));
        Assert.Equal("250", fixture.Store.ReadNow("HardCurrency", Pw));

        fixture.Store.WriteNow("slot", "written later", Pw);
        // Worker results for the finished writes may still arrive. The pause and the pumps give
        // them the chance to be handled; if one still wrote, "first" or "second" would replace
        // "written later".
        Thread.Sleep(20);
        fixture.Pump();
        fixture.Pump();
        Assert.Equal("written later", fixture.Store.ReadNow("slot", Pw));
    }

    [Fact]
    public void A_background_read_calls_back_on_the_main_thread_in_the_order_asked()
    {
        using var fixture = new StoreFixture();
        fixture.Store.WriteNow("one", "first", Pw);
        fixture.Store.WriteNow("two", "second", Pw);
        var received = new List<(string Text, int Thread)>();

        fixture.Store.ReadAsync("one", Pw, text => received.Add((text, Environment.CurrentManagedThreadId)));
        fixture.Store.ReadAsync("two", Pw, text => received.Add((text, Environment.CurrentManagedThreadId)));
        // For an existing entry the callback never runs inside `ReadAsync`. It waits for a pump,
        // which is also why the thread compared below is the test's own.
        Assert.Empty(received);

        fixture.PumpUntil(() => received.Count == 2);
        Assert.Equal(new[] { "first", "second" }, received.Select(r => r.Text));
        Assert.All(received, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
    }

    [Fact]
    public void A_background_read_of_a_missing_entry_calls_back_at_once_with_empty_text()
    {
        using var fixture = new StoreFixture();
        string? received = null;

        // With no file there is nothing to decrypt, so the callback runs before `ReadAsync`
        // returns and no pump is needed. Callers must cope with both timings.
        fixture.Store.ReadAsync("missing", Pw, text => received = text);

        Assert.Equal(string.Empty, received);
    }

    [Fact]
    public void A_background_read_of_a_damaged_entry_is_logged_and_not_called_back()
    {
        using var fixture = new StoreFixture();
        // The four files break at different stages: a well-formed prefix around text that is not
        // Base64, a single byte with nothing after it, a negative length, and a zero length
        // prefix.
        File.WriteAllBytes(fixture.PathOf("broken"), IndependentEntryFormat.WriteLengthPrefixed("not base64 at all"));
        File.WriteAllBytes(fixture.PathOf("cut"), [200]);
        File.WriteAllBytes(fixture.PathOf("negative"), EntryDamage.Apply("negative length", IndependentEntryFormat.WriteLengthPrefixed("AAAA")));
        File.WriteAllBytes(fixture.PathOf("zero"), EntryDamage.Apply("zero length prefix", []));
        bool called = false;

        fixture.Store.ReadAsync("broken", Pw, _ => called = true);
        fixture.Store.ReadAsync("cut", Pw, _ => called = true);
        fixture.Store.ReadAsync("negative", Pw, _ => called = true);
        fixture.Store.ReadAsync("zero", Pw, _ => called = true);
        // The callback stays silent on damage, so the logged errors are the only sign that the
        // reads are done. One error is expected for each of the four.
        fixture.PumpUntil(() => fixture.Errors.Count() == 4);

        Assert.False(called);
        Assert.All(fixture.Errors, e => Assert.StartsWith("Save entry ", e, StringComparison.Ordinal));
    }
}
