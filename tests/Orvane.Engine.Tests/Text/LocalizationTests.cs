/*
 * Checks how localized texts follow the chosen language, fill in their arguments, reuse earlier
 * results and set the grouping of figures. The constructor resets the static localization state
 * before it adds an English table and a Spanish one, and the tests then change the selected
 * language or edit a table and call Refresh.
 */
using Orvane.Engine.Text;

namespace Orvane.Engine.Tests.Text;

public class LocalizationTests
{
    static readonly Locale Spanish = new("es");

    public LocalizationTests()
    {
        World.Reset();
        Dictionary<string, string> english = new() { ["hello"] = "Hello", ["coins"] = "{0} of {1}" };
        Localization.AddTable(Localization.DefaultTable, Locale.English, english);
        // Spanish has no entry for coins, which lets a test see the English one stand in.
        Localization.AddTable(
            Localization.DefaultTable,
            Spanish,
            new Dictionary<string, string> { ["hello"] = "Hola", [Localization.GroupSeparatorKey] = "." }
        );
    }

    [Fact]
    public void A_watcher_follows_the_language_and_overwritten_tables_until_it_leaves()
    {
        List<string> seen = [];
        var text = new LocalizedString("hello");
        // Subscribing calls the handler at once with the present text, hence the first Hello. The
        // last change of language comes after the handler has left, so no second Hello follows.
        text.Changed += seen.Add;
        Localization.Selected = Spanish;
        Localization.GetTable(Localization.DefaultTable, Spanish)!["hello"] = "Buenas";
        Localization.Refresh();
        text.Changed -= seen.Add;
        Localization.Selected = Locale.English;
        Assert.Equal(["Hello", "Hola", "Buenas"], seen);
    }

    [Fact]
    public void Missing_arguments_and_entries_do_not_throw()
    {
        Localization.Selected = Spanish;
        List<string> missed = [];
        Localization.Missed += missed.Add;
        var coins = new LocalizedString("coins");
        // With fewer arguments than the pattern needs, the pattern comes back unfilled instead of
        // a format exception.
        Assert.Equal(["1 of 2", "{0} of {1}", "{0} of {1}"], [coins.Get(1, 2), coins.Get(), coins.Get(1)]);
        Assert.Equal(Localization.MissingEntry, new LocalizedString("absent").Get());
        // The Spanish gap for coins is not reported, because English supplied it; an entry found
        // in neither table is.
        Assert.Equal(["absent"], missed);
    }

    [Fact]
    public void A_text_written_again_with_the_same_values_is_the_one_written_before_until_its_words_or_values_change()
    {
        var coins = new LocalizedString("coins");
        var first = coins.Get(1234, "gold");
        // The same instance has to come back even through another LocalizedString, so what is
        // reused depends on the key and values, not on the object asked.
        Assert.Same(first, new LocalizedString("coins").Get(1234, "gold"));
        Assert.Equal("1235 of gold", coins.Get(1235, "gold"));
        Assert.Equal("1234 of 1234", coins.Get(1234, 1234L));

        Localization.GetTable(Localization.DefaultTable, Locale.English)!["coins"] = "{1}: {0}";
        Localization.Refresh();
        Assert.Equal("gold: 1234", coins.Get(1234, "gold"));

        // An object may write itself otherwise the next time.
        var counter = new Counter();
        Assert.Equal("0: 1", coins.Get(counter, 0));
        Assert.Equal("0: 2", coins.Get(counter, 0));

        // A negative zero equals zero and is written with its sign.
        Assert.Equal(("x: 0", "x: -0"), (coins.Get(0.0, "x"), coins.Get(-0.0, "x")));
    }

    /// <summary>
    /// Counts its own ToString calls, so a text wrongly reused from the first call would show 1
    /// twice.
    /// </summary>
    sealed class Counter
    {
        int _count;

        public override string ToString() => (++_count).ToString();
    }

    [Fact]
    public async Task A_language_chosen_along_an_asynchronous_way_groups_the_figures_of_every_other_way()
    {
        Assert.Equal("1,234", 1234.ToString("N0"));
        await ChooseAsync(Spanish);
        var elsewhere = await Task.Run(() => 5678.ToString("N0"));
        Assert.Equal(["1.234", "5.678"], [1234.ToString("N0"), elsewhere]);
        await ChooseAsync(Locale.English);
        Assert.Equal("1,234", 1234.ToString("N0"));

        // After the yield the choice is made inside an asynchronous flow. A culture set there in
        // the usual way is undone for the caller when the method returns, so the test reads
        // figures both in the caller and on a pool thread.
        static async Task ChooseAsync(Locale locale)
        {
            await Task.Yield();
            Localization.Selected = locale;
        }
    }
}
