/*
 * Checks the pauses RetryPause.Next hands out, and that Reset starts them over.
 */
using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Tests.Data;

public sealed class RetryPauseTests
{
    [Fact]
    public void Pauses_double_from_half_a_second_up_to_ten_seconds()
    {
        var pause = new RetryPause();

        var pauses = Enumerable.Range(0, 8).Select(_ => pause.Next()).ToArray();

        Assert.Equal([0.5f, 1f, 2f, 4f, 8f, 10f, 10f, 10f], pauses);
    }

    [Fact]
    public void After_a_reset_the_pauses_start_short_again()
    {
        var pause = new RetryPause();
        // Five calls reach 8, so a reset that did nothing would give 10 next.
        for (int i = 0; i < 5; i++) pause.Next();

        pause.Reset();

        Assert.Equal(0.5f, pause.Next());
        Assert.Equal(1f, pause.Next());
    }
}
