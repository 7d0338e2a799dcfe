/*
 * Checks which changes to the player's record reach the store, and when. Most tests take
 * Store.Writes after the first access to Instance, because that access saves a new record itself,
 * and then compare the count after the change. Restart drops the object in memory, so values read
 * after it come from the saved text.
 */
using Sketchfall.Progress;
using Xunit;

namespace Sketchfall.Tests.Progress;

public sealed class RecordTests : ProgressTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void Adding_no_coins_writes_nothing(int amount)
    {
        var data = GameData.Instance;
        var writes = Store.Writes;

        data.AddCoins(amount);

        Assert.Equal(0, data.Coins);
        Assert.Equal(writes, Store.Writes);
    }

    [Theory]
    [InlineData(50, true, 0)]
    [InlineData(49, true, 1)]
    [InlineData(51, false, 50)]
    public void Deducting_coins_succeeds_only_within_the_balance(int amount, bool expectedResult, int expectedCoins)
    {
        // A balance of 50 allows 50 (leaving 0) and 49 (leaving 1); 51 is refused whole, with no
        // partial deduction and no write.
        var data = GameData.Instance;
        data.AddCoins(50);
        var writes = Store.Writes;

        Assert.Equal(expectedResult, data.DeductCoins(amount));

        Assert.Equal(expectedCoins, data.Coins);
        Assert.Equal(writes + (expectedResult ? 1 : 0), Store.Writes);
        Assert.Equal(expectedCoins, Restart().Coins);
    }

    [Fact]
    public void The_switches_are_saved_at_once()
    {
        GameData.Instance.SetSound(false);
        GameData.Instance.SetVibro(false);

        var data = Restart();

        Assert.False(data.SoundEnabled);
        Assert.False(data.VibroEnabled);
    }

    [Fact]
    public void The_daily_activity_is_stamped_once_also_across_restarts()
    {
        var data = GameData.Instance;
        var longAgo = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Local);
        // A stamp in the past makes the first update visible as a later time. The update after it
        // and the one after the restart must both leave that stamp and the write count alone.
        data.LastDailyActivity = longAgo;

        data.UpdateLastActivityTime();
        var stamp = data.LastDailyActivity;
        var writes = Store.Writes;
        data.UpdateLastActivityTime();
        var restarted = Restart();
        restarted.UpdateLastActivityTime();

        Assert.True(stamp > longAgo);
        Assert.False(restarted.isDailyUpdateNeeded);
        Assert.Equal(stamp, restarted.LastDailyActivity);
        Assert.Equal(writes, Store.Writes);
    }

    [Fact]
    public void Reset_saves_a_fresh_record_behind_Instance_and_leaves_the_old_object_alone()
    {
        var old = GameData.Instance;
        old.AddCoins(70);
        old.GetNextPlayableLevelId();
        old.FinishLevel(3, 35);
        // Drops the first-launch line logged when the old record was created, so the count at the
        // end covers Reset alone.
        LogSink.Clear();

        GameData.Reset();

        var fresh = GameData.Instance;
        Assert.NotSame(old, fresh);
        Assert.Equal((70, 1, 3), (old.Coins, old.CurrentLevelId, old.TotalStars));
        // LaunchesCount is 0 here, while a first start gives 1: a reset is not counted as a
        // launch.
        Assert.Equal((0, 0, 0, 0, true), (fresh.Coins, fresh.CurrentLevelId, fresh.TotalStars, fresh.LaunchesCount, fresh.SoundEnabled));
        Assert.Equal(fresh.ToJson(), StoredText);
        Assert.Equal(0, FirstLaunchReports);
    }
}
