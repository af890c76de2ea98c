/*
 * Pins the edge behaviour of the small helpers: weighted draws, text and number conversion,
 * wrapping lists and the memory overlay. Most are pure calls compared with literal results; the
 * draws and the overlay need a started player.
 */
namespace Corvale.Game.Tests;

public class ToolboxTests
{
    [Fact]
    public void Weighted_draws_follow_their_weights_and_put_zeros_last()
    {
        using var player = TestGame.StartWithOnly("");
        var weights = new Dictionary<char, int> { ['a'] = 0, ['b'] = 1, ['c'] = 0, ['d'] = 3 };
        var drawn = Enumerable.Range(0, 4000).CountBy(_ => WeightedRandom.GetWeightedRandom(weights).Key).ToDictionary();

        Assert.Equal("bd", string.Concat(drawn.Keys.Order()));
        // Weight 3 of 4 gives about 3000 of 4000 draws, with a standard deviation near 27, so a
        // miss by chance is rare.
        Assert.InRange(drawn['d'], 2900, 3100);
        // b and d may come in either order, but the zero weights close the list, in reverse of
        // their order in the dictionary.
        Assert.Matches("^(bd|db)ca$", string.Concat(WeightedRandom.GetListWeightedRandom(weights)));
        Assert.Equal(2, new[] { 1, 2, 3 }.RandomElement([0, 2, 0]));
        Assert.Throws<IndexOutOfRangeException>(() => new List<int>().RandomElement());
    }

    [Fact]
    public void Texts_and_numbers_convert_at_their_edges()
    {
        // The last [i] is never closed and yields nothing.
        Assert.Equal(["a.png", "b"], "x[i]a.png[/i]y[i]b[/i][i]".ExtractFromString("[i]", "[/i]"));
        // A length that runs past the end is cut to the text.
        Assert.Equal(("aXcd", "abX"), ("abcd".ReplaceAt(1, 1, "X"), "abcd".ReplaceAt(2, 9, "X")));
        Assert.Equal(("hello_world", "a_b_c"), ("HelloWorld".SnakeCase(), "ABC".SnakeCase()));
        // Halves go to the even neighbour: 12.5 becomes 12 and 37.5 becomes 38.
        Assert.Equal((12, 38), (0.125f.ToPercent(), 0.375f.ToPercent()));
        // The target range may run downwards, so 5 maps to 50 and 20 is held at 0. Unclamped, 20
        // lies twice as far along and gives 2.
        Assert.Equal(
            (50, 0, 2),
            (5f.MapToRange(0, 10, 100, 0), 20f.MapToRange(0, 10, 100, 0), 20f.MapToRange(0, 10, 0, 1, clamp: false)));
        // Here halves move away from zero, unlike ToPercent.
        Assert.Equal((2.35, -3), (MyMethod.ToHalfAdjust(2.345, 2), MyMethod.ToHalfAdjust(-2.5, 0)));
    }

    [Fact]
    public void Lists_and_enumerations_wrap_round()
    {
        var told = "";
        var ring = new NavigationList<char> { 'a', 'b', 'c' };
        ring.ValueChangeDelegate = letter => told += letter;
        ring.MovePrevious();
        ring.MoveNext();

        // Tuple items are evaluated left to right, so told is read after the third move. It is
        // still "ca", which shows that MovePreviousReturn doesn't call the delegate.
        Assert.Equal(('c', "ca"), (ring.MovePreviousReturn(), told));
        // An element that isn't in the list has the first one after it.
        Assert.Equal(('a', 'c', 'a'), (ring.ElementAfter('c'), ring.ElementBefore('a'), ring.ElementAfter('z')));
        Assert.Equal("cba", string.Concat(ring.InPlaceOrderBy(letter => -letter)));
        Assert.Equal((InstPos.Top, InstPos.UIRoot), (InstPos.UIRoot.Next(), InstPos.Top.Previous()));
    }

    [Fact]
    public void The_memory_overlay_grows_with_its_lines()
    {
        using var player = TestGame.StartIn("Home");
        AllocMem.instance.m_IsShow = true;
        player.Step();
        Assert.Equal(126, AllocMem.instance.Background.Size.Y);
        Assert.StartsWith("60.0", AllocMem.instance.Label.Text);
    }
}
