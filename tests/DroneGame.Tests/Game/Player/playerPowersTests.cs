/*
 * Checks the health arithmetic of a playerPowers record: the sign of the change picks
 * healthdecrease, fed a positive amount, or healthIncrease, and the expected values stop the
 * increase at maxHealth but let the decrease go below zero.
 */
using DroneGame.Game.Player;

namespace DroneGame.Tests.Game.Player;

public class playerPowersTests
{
    [Theory]
    [InlineData(20f, 100f, -30f, -10f)]   // no lower bound
    [InlineData(80f, 100f, 50f, 100f)]    // repair capped at full health
    [InlineData(40f, 100f, 25f, 65f)]
    public void Health_changes_follow_the_record_rules(float current, float max, float change, float expected)
    {
        var record = new playerPowers { CurrentHealth = current, maxHealth = max };
        if (change < 0)
            record.healthdecrease(-change);
        else
            record.healthIncrease(change);
        Assert.Equal(expected, record.CurrentHealth);
    }
}
