/*
 * Checks taking a chunk off a queue and drawing random elements from lists and arrays.
 * DequeueChunk hands back a lazy sequence that removes items from the queue as it is walked, so
 * the tests look at the queue before, during and after a walk. The random draws take the generator
 * as an argument and are repeated often enough for each element to turn up.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

namespace Driftisle.Tests.Utilities;

public sealed class QueueExtensionsTests
{
    /// <summary>
    /// The sequence is no snapshot: each walk dequeues anew, up to three items. The first takes 1,
    /// 2, 3, the second the remaining 4, 5, and the third finds nothing.
    /// </summary>
    [Fact]
    public void DequeueChunk_takes_a_chunk_and_a_second_walk_takes_the_rest()
    {
        var queue = new Queue<int>(new[] { 1, 2, 3, 4, 5 });
        IEnumerable<int> chunk = queue.DequeueChunk(3);

        Assert.Equal(new[] { 1, 2, 3 }, chunk.ToArray());
        Assert.Equal(new[] { 4, 5 }, queue);
        Assert.Equal(new[] { 4, 5 }, chunk.ToArray());
        Assert.Empty(queue);
        Assert.Empty(chunk);
    }

    /// <summary>
    /// Each MoveNext removes one item. The walk stops after two of the four it asked for; disposing
    /// it neither takes the rest nor puts the two back.
    /// </summary>
    [Fact]
    public void DequeueChunk_dequeues_nothing_before_the_walk_reaches_it()
    {
        var queue = new Queue<int>(new[] { 1, 2, 3, 4, 5 });
        IEnumerable<int> chunk = queue.DequeueChunk(4);
        Assert.Equal(5, queue.Count);

        using (IEnumerator<int> walk = chunk.GetEnumerator())
        {
            Assert.True(walk.MoveNext());
            Assert.Equal(1, walk.Current);
            Assert.True(walk.MoveNext());
            Assert.Equal(2, walk.Current);
            Assert.Equal(new[] { 3, 4, 5 }, queue);
            Assert.Throws<NotSupportedException>(() => walk.Reset());
        }

        Assert.Equal(new[] { 3, 4, 5 }, queue);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void DequeueChunk_of_no_items_leaves_the_queue(int chunkSize)
    {
        var queue = new Queue<int>(new[] { 1, 2 });

        Assert.Empty(queue.DequeueChunk(chunkSize));
        Assert.Equal(2, queue.Count);
    }

    /// <summary>
    /// The null check happens at the call, although nothing walks the result here. Were it in the
    /// body of an iterator method, it would not run until the first MoveNext.
    /// </summary>
    [Fact]
    public void DequeueChunk_checks_its_queue_when_called()
    {
        Queue<int>? queue = null;

        Assert.Throws<ArgumentNullException>(() => queue!.DequeueChunk(1));
    }

    /// <summary>
    /// With 300 draws from three elements, a missing one points to an index that cannot be reached,
    /// such as the last. An empty list gives null.
    /// </summary>
    [Fact]
    public void GetRandomElement_draws_every_index_and_none_from_an_empty_list()
    {
        var list = new List<string> { "a", "b", "c" };
        var random = new Random(17);

        var seen = Enumerable.Range(0, 300).Select(_ => list.GetRandomElement(random)).ToHashSet();

        Assert.Equal(new[] { "a", "b", "c" }, seen.Order());
        Assert.Null(new List<string>().GetRandomElement(random));
    }

    /// <summary>
    /// The return value tells an empty array apart from a drawn element, which matters for types
    /// such as int whose default could also be a real element.
    /// </summary>
    [Fact]
    public void TryGetRandomElement_reports_an_empty_array()
    {
        var random = new Random(4);

        Assert.False(Array.Empty<string>().TryGetRandomElement(random, out string? none));
        Assert.Null(none);

        Assert.True(new[] { "only" }.TryGetRandomElement(random, out string? element));
        Assert.Equal("only", element);

        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            Assert.True(new[] { 1, 2, 3, 4 }.TryGetRandomElement(random, out int drawn));
            seen.Add(drawn);
        }

        Assert.Equal(new[] { 1, 2, 3, 4 }, seen.Order());
    }
}
