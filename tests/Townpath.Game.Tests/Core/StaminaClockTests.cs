/*
 * Exercises stamina recovery over simulated frames. A test builds a StaminaScene from a power, a
 * cap and the age of the stored start, then steps one frame so that the global object reads the
 * record and catches up. It then moves frames, the manual clock or both, and compares the game's
 * fields, the bar's labels and the recorded writes. Frames and clock are separate: Run plays the
 * countdown down, while only Clock.Advance changes the time of day from which elapsed intervals
 * are worked out.
 */
using Townpath.Game.core.stamina;

namespace Townpath.Game.Tests.Core;

public class StaminaClockTests
{
    /// <summary>
    /// Minutes are not wrapped into hours, so 6000 seconds reads 100:00, and both parts are padded
    /// to two digits, so 65 reads 01:05.
    /// </summary>
    [Theory]
    [InlineData(1800, "30:00恢复一体力")]
    [InlineData(599, "09:59恢复一体力")]
    [InlineData(65, "01:05恢复一体力")]
    [InlineData(6000, "100:00恢复一体力")]
    [InlineData(1, "00:01恢复一体力")]
    public void CountdownTexts(int seconds, string text) => Assert.Equal(text, CountdownText.Of(seconds));

    /// <summary>
    /// With 1800 s per point, 6300 s holds 3 whole intervals: power goes from 2 to 5, the start
    /// moves 5400 s and the remaining 900 s leave 15:00. The start moves by whole intervals even
    /// past the cap: 10,000,000 s gives 5555 of them, or 9,999,000 s, for only 6 points. A start
    /// 600 s in the future lengthens the wait to 2400 s.
    /// </summary>
    [Theory]
    // power, secondsSinceStart, expected power, start advance (s) or null when nothing is written, countdown text, timer shown
    [InlineData(2, 600, 2, null, "20:00恢复一体力", true)]
    [InlineData(2, 6300, 5, 5400, "15:00恢复一体力", true)]
    [InlineData(2, 180_000, 8, 180_000, null, false)]
    [InlineData(2, 10_000_000, 8, 9_999_000, null, false)]
    [InlineData(2, -600, 2, null, "40:00恢复一体力", true)]
    public void FirstFrameCatchesUp(int power, long since, int expected, int? advance, string? countdown, bool shown)
    {
        var s = new StaminaScene(power, 8, since);
        s.Host.Step(0.1f);
        Assert.Equal(expected, s.Game.power);
        Assert.True(s.Game.initpower);
        Assert.Equal(shown, s.Timer.ActiveSelf);
        Assert.Equal(shown, s.Game.setjx);
        var start = CoreHost.Noon.AddSeconds(-since);
        if (advance is { } a)
        {
            Assert.Equal(start.AddSeconds(a), s.Game.starttime);
            // The order matters here: the moved start is written before the new power.
            Assert.Equal(new[] { "power.power_time_start=" + StaminaTimes.Text(start.AddSeconds(a)), "power.power=" + expected }, s.PowerWrites);
            Assert.Equal(expected.ToString(), s.Count);
        }
        else
        {
            Assert.Equal(start, s.Game.starttime);
            Assert.Empty(s.PowerWrites);
        }
        if (countdown is not null)
        {
            Assert.Equal(countdown, s.Game.powertext);
            Assert.Equal(countdown, s.TimerText);
        }
    }

    [Fact]
    public void ThePointArrivesOneSecondAfterTheLastText()
    {
        var s = new StaminaScene(2, 8, 1795);
        s.Host.Step(0.1f);
        Assert.Equal("00:05恢复一体力", s.TimerText);
        s.Run(4);
        Assert.Equal("00:01恢复一体力", s.TimerText);
        Assert.Equal(2, s.Game.power);
        s.Run(1);
        Assert.Equal(3, s.Game.power);
        Assert.Equal("3", s.Count);
        Assert.Equal("30:00恢复一体力", s.TimerText);
        // The new start is the clock's reading, still Noon because Run leaves the clock alone, and
        // not the old start plus 1800 s, which would be Noon plus 5 s.
        Assert.Equal(CoreHost.Noon, s.Game.starttime);
        Assert.Equal("power.power=3", s.PowerWrites[^1]);
    }

    [Fact]
    public void TimeScaleZeroFreezesTheCountdown()
    {
        var s = new StaminaScene(2, 8, 0);
        s.Host.Step(0.1f);
        s.Run(2);
        var text = s.TimerText;
        Assert.Equal("29:58恢复一体力", text);
        s.Host.Time.TimeScale = 0;
        s.Run(5);
        Assert.Equal(text, s.TimerText);
        s.Host.Time.TimeScale = 1;
        s.Run(1);
        Assert.Equal("29:57恢复一体力", s.TimerText);
    }

    [Fact]
    public void SpendingAtTheCapStartsAFreshIntervalNextFrame()
    {
        // The old start must play no part once the cap is left. Counting on from it would show a
        // partly used interval instead of the full 30:00.
        var s = new StaminaScene(8, 8, 99_999);
        s.Host.Step(0.1f);
        Assert.False(s.Timer.ActiveSelf);
        s.Clock.Advance(TimeSpan.FromMinutes(5));
        s.Game.power -= 1;
        s.Host.Step(0.1f);
        Assert.True(s.Timer.ActiveSelf);
        Assert.True(s.Game.setjx);
        Assert.Equal("30:00恢复一体力", s.TimerText);
        Assert.Equal(CoreHost.Noon.AddMinutes(5), s.Game.starttime);
        Assert.Equal("7", s.Count);
        // Just the last two writes are compared, which keeps out anything the first frame wrote.
        Assert.Equal(new[] { "power.power_time_start=" + StaminaTimes.Text(CoreHost.Noon.AddMinutes(5)), "power.power=7" }, s.PowerWrites[^2..]);
    }

    [Theory]
    // what fails the record's read during a countdown: the request, or a column that is not a number
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedReadDuringACountdownNeitherStopsTheClockNorWritesUntilTheRecordReadsAgain(bool malformed)
    {
        var s = new StaminaScene(2, 8, 1795);
        s.Host.Step(0.1f);
        var writes = s.PowerWrites.Count;
        if (malformed) s.Http.Record["power.power"] = "two";
        else s.Http.Fail = sql => sql.Contains("`power`");
        s.Game.initselfhave();
        Assert.False(s.Game.staminaloaded);

        // The countdown had 5 s left, so six seconds of frames cross its end and run 1 s into a
        // new one. That gives 29:59 with no point added and nothing written.
        s.Run(6);
        Assert.Equal(2, s.Game.power);
        Assert.Equal(writes, s.PowerWrites.Count);
        Assert.Equal("29:59恢复一体力", s.TimerText);

        // the server answers again, holding what another device left: the next countdown's end reads and catches up
        s.Http.Fail = _ => false;
        s.Http.Record["power.power"] = "4";
        // The stored start is now 1795 + 1806 = 3601 s old, which is two whole intervals, so the 4
        // in the record becomes 6. The running countdown has 1799 s left, and 1800 s of frames
        // just pass its end.
        s.Clock.Advance(TimeSpan.FromSeconds(1806));
        s.Run(1800);
        Assert.True(s.Game.staminaloaded);
        Assert.Equal(6, s.Game.power);
        Assert.Equal("6", s.Count);
        var start = CoreHost.Noon.AddSeconds(-1795 + 2 * 1800);
        Assert.Equal(start, s.Game.starttime);
        Assert.Equal(new[] { "power.power_time_start=" + StaminaTimes.Text(start), "power.power=6" }, s.PowerWrites.Skip(writes));
        Assert.True(s.Game.setjx);
    }

    [Fact]
    public void ReactivationRestartsOneCountdownFromTheStoredStart()
    {
        var s = new StaminaScene(2, 8, 1795);
        s.Host.Step(0.1f);
        s.Game.GameObject.SetActive(false);
        s.Clock.Advance(TimeSpan.FromSeconds(2));
        s.Game.GameObject.SetActive(true);
        Assert.Equal("00:03恢复一体力", s.TimerText);
        s.Run(3.5);
        Assert.Equal(3, s.Game.power);
        // The countdown from before the deactivation had about 5 s left. Had it survived beside
        // the new one, it would have added a second point within these 6.5 s of frames.
        s.Run(3);
        Assert.Equal(3, s.Game.power);
    }

    [Fact]
    public void AnAdvertPointDuringACountdownCanPassTheCap()
    {
        var s = new StaminaScene(7, 8, 1798);
        s.Host.Step(0.1f);
        // The advert fills power to the cap of 8 with 2 s still to go. The running countdown is
        // not cancelled and still pays its point, giving 9, and only then does the timer hide.
        Assert.True(s.Game.addres(500, 1));
        Assert.Equal(8, s.Game.power);
        s.Run(2.5);
        Assert.Equal(9, s.Game.power);
        Assert.False(s.Timer.ActiveSelf);
    }
}
