/*
 * Checks a list whose entries carry a running total of the weights, their own weight and an item.
 * A random draw from 0 to 1 is scaled by the total, and the first entry whose running weight
 * reaches that threshold is picked. Pick is tested directly with chosen draws, and the random
 * methods with seeded generators, so each run gives the same counts. The later tests cover the
 * collection operations and what removal does to the shares.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

namespace Driftisle.Tests.Utilities;

public sealed class WeightedListTests
{
    /// <summary>
    /// The running weights are 1, 1 and 4. A draw of 0.25 gives the threshold 1, which "a" reaches
    /// first; 0.2501 gives 1.0004, which passes both "a" and "b" and lands on "c".
    /// </summary>
    [Theory]
    [InlineData(0f, "a")]
    [InlineData(0.25f, "a")]
    [InlineData(0.2501f, "c")]
    [InlineData(0.5f, "c")]
    [InlineData(1f, "c")]
    public void A_draw_picks_the_first_entry_whose_running_weight_reaches_the_threshold(float draw, string expected)
    {
        var list = new WeightedList<string>();
        list.Add("a", 1f);
        list.Add("b", 0f);
        list.Add("c", 3f);

        Assert.Equal(expected, list.ElementAt(WeightedList<string>.Pick(list.ToList(), draw)).Item);
    }

    [Fact]
    public void A_zero_weight_entry_is_only_picked_first_at_a_zero_threshold()
    {
        var entries = new List<WeightedListEntry<string>> { new(0f, 0f, "zero"), new(2f, 2f, "two") };

        // A zero threshold is reached by the running weight 0 of the first entry. The draw 0.001
        // gives 0.002, which only the second entry reaches.
        Assert.Equal(0, WeightedList<string>.Pick(entries, 0f));
        Assert.Equal(1, WeightedList<string>.Pick(entries, 0.001f));
    }

    [Fact]
    public void Add_stamps_the_running_total_and_the_own_weight()
    {
        var list = new WeightedList<string>();
        list.Add("a", 1f);
        list.Add("b", 0f);
        list.Add("c", 3f);

        Assert.Equal(
            new[] { new WeightedListEntry<string>(1f, 1f, "a"), new(1f, 0f, "b"), new(4f, 3f, "c") },
            list.ToArray());
    }

    [Fact]
    public void Seeded_draws_follow_the_weights_and_never_pick_a_weightless_middle_entry()
    {
        var list = new WeightedList<string>(new Random(1234));
        list.Add("a", 1f);
        list.Add("b", 0f);
        list.Add("c", 3f);

        List<string?> draws = list.GetRandomList(4000);

        Assert.Equal(4000, draws.Count);
        Assert.DoesNotContain("b", draws);
        double shareOfA = draws.Count(d => d == "a") / 4000.0;
        // The weight of "a" is 1 of 4, so about 0.25 is expected; the margin allows for the spread
        // of 4000 draws.
        Assert.InRange(shareOfA, 0.22, 0.28);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        static List<int> Draw(int seed)
        {
            var list = new WeightedList<int>(new Random(seed));
            for (int i = 0; i < 10; i++)
            {
                list.Add(i, i + 1);
            }

            return list.GetRandomList(50, uniqueItems: false);
        }

        // xUnit compares the two lists element by element, so the order of the draws must match as
        // well.
        Assert.Equal(Draw(7), Draw(7));
    }

    [Fact]
    public void An_empty_list_gives_the_default_item_and_empty_unique_lists()
    {
        var list = new WeightedList<string>(new Random(1));

        Assert.Null(list.GetRandom());
        Assert.Empty(list.GetRandomList(3, uniqueItems: true));
        // Repeating draws keep the requested count and fill it with default items, whereas unique
        // draws stop when nothing is left to take.
        Assert.Equal(new string?[] { null, null }, list.GetRandomList(2));
    }

    [Fact]
    public void Unique_draws_take_each_entry_once_and_stop_when_they_run_out()
    {
        var list = new WeightedList<string>(new Random(99));
        list.Add("a", 1f);
        list.Add("b", 0f);
        list.Add("c", 3f);
        list.Add("d", 5f);

        // Six are asked for and four exist. The weightless "b" is taken too, once the entries with
        // weight no longer stand before it.
        List<string?> drawn = list.GetRandomList(6, uniqueItems: true);

        Assert.Equal(4, drawn.Count);
        Assert.Equal(new[] { "a", "b", "c", "d" }, drawn.Order());
    }

    [Fact]
    public void Unique_draws_favour_heavy_entries_first()
    {
        // One generator serves all 500 lists. Seeding it anew inside the loop would repeat the
        // same draw, and the count would be 0 or 500.
        var random = new Random(5);
        int heavyFirst = 0;
        for (int i = 0; i < 500; i++)
        {
            var list = new WeightedList<string>(random);
            list.Add("light", 1f);
            list.Add("heavy", 9f);
            if (list.GetRandomList(1, uniqueItems: true)[0] == "heavy")
            {
                heavyFirst++;
            }
        }

        // Nine tenths of the weight is heavy, so about 450 of the 500 first draws should be.
        Assert.InRange(heavyFirst, 420, 480);
    }

    [Fact]
    public void Collection_operations_work_on_the_entries_alone()
    {
        var list = new WeightedList<string>();
        list.Add("a", 2f);
        var ready = new WeightedListEntry<string>(10f, 1f, "x");

        list.Add(ready);

        Assert.False(list.IsReadOnly);
        Assert.Equal(2, list.Count);
        Assert.Contains(ready, list);
        Assert.Equal(ready, list.Last());

        list.Add("b", 1f);
        // The total goes from 2 to 3: an entry added ready-made keeps its own numbers, and neither
        // its running weight 10 nor its weight 1 is counted for the next item.
        Assert.Equal(new WeightedListEntry<string>(3f, 1f, "b"), list.Last());

        var copy = new WeightedListEntry<string>[4];
        // Copying starts at index 1, so slot 0 stays unfilled and is skipped in the comparison.
        list.CopyTo(copy, 1);
        Assert.Equal(new[] { "a", "x", "b" }, copy.Skip(1).Select(e => e.Item));

        Assert.True(list.Remove(ready));
        Assert.False(list.Remove(ready));
        list.Clear();
        Assert.Empty(list);
    }

    [Fact]
    public void Removing_the_last_entry_never_makes_a_draw_come_back_empty()
    {
        var list = new WeightedList<string>(new Random(3));
        list.Add("a", 1f);
        list.Add("b", 1f);
        list.Remove(list.Last());

        // If the total stayed at 2 after the removal, a draw above 0.5 would pass the remaining
        // running weight of 1 and find no entry.
        Assert.All(list.GetRandomList(200), item => Assert.Equal("a", item));
    }

    [Fact]
    public void Removing_an_entry_leaves_the_others_their_own_shares()
    {
        var list = new WeightedList<string>(new Random(11));
        list.Add("a", 1f);
        list.Add("b", 1f);
        list.Add("c", 1f);
        list.Remove(list.First());

        List<string?> draws = list.GetRandomList(4000);

        // With the old running weights 2 and 3 left in place, "b" would get two thirds of the
        // draws. Equal weights must give it about half.
        Assert.InRange(draws.Count(d => d == "b") / 4000.0, 0.46, 0.54);
    }
}
