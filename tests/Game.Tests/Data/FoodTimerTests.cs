/*
 * Checks that play time earns one food each time the timer passes 600 seconds. The tests set the
 * food count directly, run a number of fixed-length frames through the harness, and read the
 * result with GetFood.
 */
using YardSiege.Game.Data.Profile;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Data;

[Collection("world")]
public sealed class FoodTimerTests : IDisposable
{
    // 1/16 s is exact in binary, so 9,600 frames make exactly 600 s of play.
    private const float Frame = 0.0625f;
    private readonly ProfileHarness game = new(new DateTime(2025, 3, 10, 9, 0, 0));

    public void Dispose() => game.Dispose();

    [Fact]
    public void One_food_comes_on_the_first_frame_after_six_hundred_seconds()
    {
        GameData profile = game.Start();
        profile.gameDataPre.food = 40;
        // Exactly 600 s, which is not enough: the timer must go past the limit, so the food comes
        // with frame 9601.
        game.Frames(9600, Frame);
        Assert.Equal(40, profile.GetFood());
        game.Frames(1, Frame);
        Assert.Equal(41, profile.GetFood());
        // The count restarted from 0: the next food needs another 600 s and more.
        game.Frames(9600, Frame);
        Assert.Equal(41, profile.GetFood());
        game.Frames(1, Frame);
        Assert.Equal(42, profile.GetFood());
    }

    [Fact]
    public void The_timer_follows_the_time_scale()
    {
        GameData profile = game.Start();
        profile.gameDataPre.food = 10;
        game.World!.Clock.TimeScale = 0f;
        game.Frames(20000, Frame);
        Assert.Equal(10, profile.GetFood());
        game.World.Clock.TimeScale = 2f;
        // At double speed 4800 frames make exactly 600 s, and one more passes it.
        game.Frames(4801, Frame);
        Assert.Equal(11, profile.GetFood());
    }

    [Fact]
    public void Time_away_earns_nothing()
    {
        GameData profile = game.Start();
        profile.gameDataPre.food = 10;
        game.Frames(9000, Frame);
        profile.gameDataPre.Save();
        profile = game.Restart();
        // 562.5 s before the restart and 62.5 s after it would pass 600 together, so an unchanged
        // count shows that the timer began again from 0.
        game.Frames(1000, Frame);
        Assert.Equal(10, profile.GetFood());
    }
}
