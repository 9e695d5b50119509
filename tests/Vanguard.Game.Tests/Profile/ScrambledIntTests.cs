/*
 * Checks SuperIntEncryption, which keeps an int in memory less the offset NUM_D and stores it as a
 * text of mirrored character pairs. ToString and ToInt are tested as inverses on the in-memory
 * number, and the holder is then followed through its saving calls into Prefs and back out by a
 * second holder. Tests that use Prefs open a ProfileStore first. The shared collection keeps xUnit
 * from running them beside other tests on the same static store.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Profile;

[Collection("Profile")]
public class ScrambledIntTests
{
    /// <summary>
    /// Read from the class so that the tests follow its value. The number in memory is the real
    /// value minus this, and Get adds it back.
    /// </summary>
    private static int Offset => SuperIntEncryption.NUM_D;

    [Fact]
    public void The_digit_tables_are_ten_distinct_characters_each()
    {
        // Two digits sharing a front character could not be told apart when the text is read back.
        Assert.Equal(10, SuperIntEncryption.KEYS1.Distinct().Count());
        Assert.Equal(10, SuperIntEncryption.KEYS2.Length);
    }

    // Pinned: these texts are what saved profiles hold, so they must never change.
    [Theory]
    [InlineData(305, "ZhRGfL")]
    [InlineData(-305, "ZhRTGfL")]
    [InlineData(7, "VN")]
    [InlineData(-1, "QTX")]
    [InlineData(0, "T")]
    [InlineData(1234567890, "QbZkRmVyDhfCwNjGsLpX")]
    public void The_stored_text_of_an_in_memory_number(int memory, string text)
    {
        // ToString and ToInt work on the number they are given, with the offset already taken off,
        // so neither the default nor the key matters here.
        var h = new SuperIntEncryption(0, "unused");
        // A negative number has one extra T between its halves: -305 is ZhR, T, GfL. Zero has no
        // digit pairs, so the T stands alone.
        Assert.Equal(text, h.ToString(memory));
        Assert.Equal(memory, h.ToInt(text));
    }

    [Fact]
    public void The_text_mirrors_the_two_tables_around_the_middle()
    {
        var h = new SuperIntEncryption(0, "unused");
        var k1 = SuperIntEncryption.KEYS1;
        var k2 = SuperIntEncryption.KEYS2;
        // The digits 3, 0, 5 run forward through KEYS1 and then backward through KEYS2, so the
        // first and last characters stand for the same digit.
        Assert.Equal(new string(new[] { k1[3], k1[0], k1[5], k2[5], k2[0], k2[3] }), h.ToString(305));
    }

    [Fact]
    public void A_new_holder_over_an_empty_key_shows_its_default()
    {
        using var store = new ProfileStore();
        Assert.Equal(0, new SuperIntEncryption(0, "c").Get());
        Assert.Equal(65666, new SuperIntEncryption(65666, "rt").Get());
        Assert.Empty(ProfileStore.Keys);
    }

    /// <summary>
    /// The default 42 is none of the tested values, so a failed read cannot pass for a good one.
    /// Saving 0 stores a negative in-memory number, so that row also covers the sign.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    [InlineData(-250)]
    [InlineData(0)]
    [InlineData(2_000_000_000)]
    [InlineData(int.MaxValue)]
    public void A_saved_value_reads_back_exactly(int value)
    {
        using var store = new ProfileStore();
        new SuperIntEncryption(42, "c").SetAndSave(value);
        store.Reopen();
        Assert.Equal(value, new SuperIntEncryption(42, "c").Get());
    }

    [Fact]
    public void A_value_equal_to_the_offset_survives_a_reload()
    {
        using var store = new ProfileStore();
        new SuperIntEncryption(42, "c").SetAndSave(Offset);
        // The value minus the offset is 0 in memory, which is written as the lone T and must not
        // be taken for a missing value.
        Assert.Equal("T", Prefs.GetString("c", ""));
        Assert.Equal(Offset, new SuperIntEncryption(42, "c").Get());
    }

    [Theory]
    [InlineData("x")]
    [InlineData("T")]
    [InlineData("?")]
    public void A_one_character_text_reads_as_memory_zero(string text)
    {
        using var store = new ProfileStore();
        Prefs.SetString("c", text);
        // With one character there are no pairs to check, so the number is 0 whatever the
        // character is, and Get returns the bare offset rather than 42.
        Assert.Equal(Offset, new SuperIntEncryption(42, "c").Get());
    }

    [Theory]
    [InlineData("ZhR?GfL")]
    [InlineData("ZhRTGfL")]
    [InlineData("ZhR GfL")]
    public void An_odd_text_with_valid_outer_pairs_is_negative_whatever_its_middle(string text)
    {
        var h = new SuperIntEncryption(0, "unused");
        // An odd length alone marks the sign, and the middle character is not compared with T.
        Assert.Equal(-305, h.ToInt(text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ab")]          // front character in no table entry
    [InlineData("hX")]          // back character does not match the front digit
    [InlineData("ZhRGfX")]      // fault found in the innermost pair: the outer digits are dropped too
    [InlineData("QQQQQQQQQQQXXXXXXXXXXX")]  // eleven digits: beyond 32 bits
    [InlineData("bbbbbbbbbbpppppppppp")]    // 2222222222: beyond 32 bits
    public void Malformed_or_out_of_range_text_reads_as_the_default(string text)
    {
        using var store = new ProfileStore();
        Prefs.SetString("c", text);
        // One bad pair voids the whole text, and no partly read number is kept. The default is
        // returned as a real value, without the offset added to it.
        Assert.Equal(777, new SuperIntEncryption(777, "c").Get());
    }

    // In-memory numbers so large that adding the offset back leaves the int range: the text reads back
    // as that very number, and the balance it stands for shows as the top of the range.
    [Theory]
    [InlineData(2147480000, "bQkVkyhhhhffffwsNsXp")]
    [InlineData(int.MaxValue - 7919 + 1, null)]
    [InlineData(int.MaxValue, null)]
    public void Large_in_memory_numbers_read_back_exactly(int memory, string? text)
    {
        using var store = new ProfileStore();
        var writer = new SuperIntEncryption(777, "unused");
        var stored = writer.ToString(memory);
        if (text != null) Assert.Equal(text, stored);
        Assert.Equal(memory, writer.ToInt(stored));
        Prefs.SetString("c", stored);

        var h = new SuperIntEncryption(777, "c");

        // 2147480000 is only 3647 below the top of the range, so adding the offset back must
        // saturate in Get while NUM keeps the exact number.
        Assert.Equal(memory, h.NUM);
        Assert.Equal(int.MaxValue, h.Get());
        h.Save();
        // Save writes NUM and not the capped value from Get, so loading and saving leaves the text
        // unchanged.
        Assert.Equal(stored, Prefs.GetString("c", ""));
        h.PlusAndSave(-100);
        // A change starts from the capped value that Get shows, so the excess above the range is
        // gone after the first one.
        Assert.Equal(int.MaxValue - 100, h.Get());
        Assert.Equal(int.MaxValue - 100, new SuperIntEncryption(777, "c").Get());
    }

    [Fact]
    public void Plus_is_a_change_and_is_not_shifted()
    {
        using var store = new ProfileStore();
        var h = new SuperIntEncryption(100, "c");
        h.Plus(5);
        // Taking the offset off the change as well would leave the balance short by that offset
        // instead of at 105.
        Assert.Equal(105, h.Get());
        Assert.False(Prefs.HasKey("c"));
        h.PlusAndSave(-105);
        // The default 100 differs from the expected 0, which proves that the zero was stored.
        Assert.Equal(0, new SuperIntEncryption(100, "c").Get());
    }

    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(5, int.MaxValue, int.MaxValue)]
    public void Balances_saturate_instead_of_wrapping(int start, int change, int expected)
    {
        using var store = new ProfileStore();
        var h = new SuperIntEncryption(0, "c");
        h.SetAndSave(start);
        h.PlusAndSave(change);
        Assert.Equal(expected, h.Get());
        Assert.Equal(expected, new SuperIntEncryption(0, "c").Get());
    }

    [Fact]
    public void A_ten_digit_number_takes_twenty_characters_and_reads_back()
    {
        var h = new SuperIntEncryption(0, "unused");
        var text = h.ToString(2_100_000_001);
        // Ten digits give ten pairs, and a positive number has no middle character.
        Assert.Equal(20, text.Length);
        Assert.Equal(2_100_000_001, h.ToInt(text));
    }
}
