/*
 * Pins down how CRandom turns raw generator output into numbers, ranges and chances. Tests put a
 * ScriptedRandomGenerator into the static CRandom.CryptoProvider, so the raw draw is known and the
 * result can be worked out by hand. CRandom keeps its buffer and offset between calls, so a
 * provider must be set before the first draw that is meant to use it.
 */
using Assets.Quorvale.Scripts.Common;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class CRandomTests : GameTest
{
    [Fact]
    public void One_fill_serves_256_draws_and_the_257th_refills()
    {
        var generator = new ScriptedRandomGenerator();
        CRandom.CryptoProvider = generator;
        Assert.Equal(0, generator.Calls);

        CRandom.Next();
        Assert.Equal(1, generator.Calls);
        // The loop starts at 1 because one draw was already made, which brings the total to 256.
        // At 4 bytes a draw that uses up 1024 bytes, and the refill waits for the next draw.
        for (var i = 1; i < 256; i++) CRandom.Next();
        Assert.Equal(1, generator.Calls);
        Assert.Equal(1024, CRandom.BufferOffset);

        CRandom.Next();
        Assert.Equal(2, generator.Calls);
        Assert.Equal(4, CRandom.BufferOffset);
    }

    [Theory]
    [InlineData(unchecked((int)0xFFFFFFFF), 0x7FFFFFFF)]
    [InlineData(unchecked((int)0x80000000), 0)]
    [InlineData(unchecked((int)0x80000005), 5)]
    [InlineData(123456, 123456)]
    public void Next_clears_the_sign_bit(int raw, int expected)
    {
        // Only the top bit is dropped, with no negation: 0x80000005 becomes 5.
        CRandom.CryptoProvider = new ScriptedRandomGenerator(raw);
        Assert.Equal(expected, CRandom.Next());
    }

    [Theory]
    [InlineData(3, 4, 987654, 3)]
    [InlineData(0, 100, 100, 0)]
    [InlineData(0, 100, 199, 99)]
    [InlineData(10, 20, 25, 15)]
    [InlineData(-5, 5, 13, -2)]
    public void Ranged_next_is_min_plus_draw_modulo_span(int min, int max, int draw, int expected)
    {
        // For -5 to 5 the span is 10, so a draw of 13 leaves 3 and gives -2. The upper bound is
        // never returned: 199 in a span of 100 gives 99.
        CRandom.CryptoProvider = new ScriptedRandomGenerator(draw);
        Assert.Equal(expected, CRandom.Next(min, max));
    }

    [Fact]
    public void Ranges_hold_over_many_real_draws()
    {
        for (var i = 0; i < 5000; i++)
        {
            Assert.Equal(3, CRandom.Next(3, 4));
            Assert.InRange(CRandom.Next(0, 100), 0, 99);
            Assert.True(CRandom.Next() >= 0);
        }
    }

    [Fact]
    public void An_inverted_range_throws_and_consumes_nothing()
    {
        // The first draw makes sure the buffer is filled, so the offset compared below is one in
        // mid-use.
        CRandom.Next();
        var offset = CRandom.BufferOffset;
        Assert.Throws<ArgumentOutOfRangeException>(() => CRandom.Next(10, 5));
        Assert.Equal(offset, CRandom.BufferOffset);
    }

    /// <summary>
    /// Percent forms take the draw modulo 100, so 149 counts as 49 and wins at 50. Fractions are
    /// cut to whole percents: 0.999 becomes 99, and 0.004 becomes 0 and cannot win even on a draw
    /// of 0. The hundredths form compares against 10000 steps, so 12.5 wins up to 1249.
    /// </summary>
    public static TheoryData<string, float, int, bool> Chances => new()
    {
        // form, chance, raw draw, expected
        { "int", 0, 0, false },
        { "int", -5, 0, false },
        { "int", 100, 99, true },
        { "int", 50, 49, true },
        { "int", 50, 50, false },
        { "int", 50, 149, true },
        { "long", 50, 49, true },
        { "long", 50, 50, false },
        { "long", 0, 0, false },
        { "fraction", 0.5f, 49, true },
        { "fraction", 0.5f, 50, false },
        { "fraction", 0.004f, 0, false },
        { "fraction", 0.999f, 98, true },
        { "fraction", 0.999f, 99, false },
        { "hundredths", 0.01f, 0, true },
        { "hundredths", 0.01f, 1, false },
        { "hundredths", 100f, 9999, true },
        { "hundredths", 12.5f, 1249, true },
        { "hundredths", 12.5f, 1250, false },
        { "hundredths", 0f, 0, false },
    };

    [Theory]
    [MemberData(nameof(Chances))]
    public void Chances_compare_the_draw_below_the_percentage(string form, float chance, int draw, bool expected)
    {
        CRandom.CryptoProvider = new ScriptedRandomGenerator(draw);
        var result = form switch
        {
            "int" => CRandom.Chance((int)chance),
            "long" => CRandom.Chance((long)chance),
            "fraction" => CRandom.Chance(chance),
            _ => CRandom.Chance100(chance),
        };
        Assert.Equal(expected, result);
    }
}
