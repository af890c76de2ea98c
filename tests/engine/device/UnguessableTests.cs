namespace Corvale.Engine.Tests;

public sealed class UnguessableTests
{
    // Over 64 draws, a drawn bit stays the same with a chance of 2^-63: every bit must have been both set and clear.
    [Theory]
    [InlineData(8)]
    [InlineData(14)]
    [InlineData(31)]
    public void Every_bit_is_drawn_with_none_left_as_the_source_fixes_it(int length)
    {
        var (seen, cleared) = (new byte[length], Enumerable.Repeat(byte.MaxValue, length).ToArray());
        var bytes = new byte[length];
        for (var draw = 0; draw < 64; draw++)
        {
            Unguessable.Fill(bytes);
            for (var index = 0; index < length; index++)
            {
                (seen[index], cleared[index]) = ((byte)(seen[index] | bytes[index]), (byte)(cleared[index] & bytes[index]));
            }
        }

        Assert.All(seen, value => Assert.Equal(byte.MaxValue, value));
        Assert.All(cleared, value => Assert.Equal(0, value));
    }
}
