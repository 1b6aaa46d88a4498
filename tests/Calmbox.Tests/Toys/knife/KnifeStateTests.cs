/*
 * Tests the values that GameManagerKnife keeps in the preferences, and KnifeSoundManager, which
 * reads the switches before it makes a sound or vibrates. Tests of stored values use Bound, which
 * ties the statics to a bare game with a fixed clock; tests that need the sound manager or a label
 * start the whole scene with KnifeGame.Start. The state under test is static, so each test begins
 * with a reset through one of these two, and the class belongs to the same collection as the other
 * tests of process statics.
 */
using System.Globalization;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Knife;

/// <summary>The stored switches, the gift moment kept as a file time, and the sound outlet that obeys the switches.</summary>
[Collection("Process statics")]
public sealed class KnifeStateTests
{
    /// <summary>
    /// Ties the statics to a new game without loading the knife scene, so no level controller or
    /// label exists. The reset runs first so that the binding and the clock set after it stay in
    /// force.
    /// </summary>
    private static TestGame Bound(DateTime now)
    {
        KnifeGame.ResetStatics();
        var t = TestGame.With(_ => { });
        GameManagerKnife.Bind(t.Game);
        GameManagerKnife.LocalNow = () => now;
        return t;
    }

    /// <summary>
    /// A null row leaves the key unwritten, which reads as on. Any stored number other than 1 reads
    /// as 0, so 2 and -1 do not count as on.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    public void Switches_read_on_only_for_exactly_one_or_nothing_stored(int? stored, int reads)
    {
        var t = Bound(KnifeGame.Noon);
        if (stored is { } v)
        {
            t.Game.Prefs.SetInt("GameSound", v);
            t.Game.Prefs.SetInt("GameVibration", v);
        }
        Assert.Equal(reads, GameManagerKnife.Sound);
        Assert.Equal(reads, GameManagerKnife.Vibration);

        // The setter stores the number as given and only the getter narrows it: 7 is kept in the
        // preferences but reads back as 0.
        GameManagerKnife.Sound = 7;
        Assert.Equal(7, t.Game.Prefs.GetInt("GameSound"));
        Assert.Equal(0, GameManagerKnife.Sound);
    }

    [Fact]
    public void Player_values_live_under_their_keys()
    {
        var t = Bound(KnifeGame.Noon);
        GameManagerKnife.HighScore = 12;
        GameManagerKnife.Apple = 30;
        GameManagerKnife.SelectedKnifeIndex = 3;
        Assert.Equal(12, t.Game.Prefs.GetInt("Player's HighScore"));
        Assert.Equal(30, t.Game.Prefs.GetInt("Player's Apple"));
        Assert.Equal(3, t.Game.Prefs.GetInt("SelectedKnifeIndex"));
    }

    /// <summary>
    /// With only Bound there is no GamePlayManager to show the values, so the setters must manage
    /// without one and still fill the backing fields.
    /// </summary>
    [Fact]
    public void Score_and_stage_only_store_without_a_level_controller()
    {
        Bound(KnifeGame.Noon);
        GameManagerKnife.score = 4;
        GameManagerKnife.Stage = 9;
        Assert.Equal(4, GameManagerKnife._score);
        Assert.Equal(9, GameManagerKnife._stage);
    }

    [Fact]
    public void A_fresh_install_has_the_gift_ready()
    {
        Bound(KnifeGame.Noon);
        Assert.True(GameManagerKnife.GiftAvalible);
        Assert.Equal(TimeSpan.Zero, GameManagerKnife.RemendingTimeSpanForGift);
    }

    [Fact]
    public void A_gift_moment_one_hour_ahead_is_an_hour_away()
    {
        var t = Bound(KnifeGame.Noon);
        // A file time is a whole number of 100-nanosecond steps, written here as
        // culture-independent decimal text, the form the getter parses.
        t.Game.Prefs.SetString("LastBonusTime", KnifeGame.Noon.AddHours(1).ToFileTime().ToString(CultureInfo.InvariantCulture));
        Assert.False(GameManagerKnife.GiftAvalible);
        Assert.Equal(TimeSpan.FromHours(1), GameManagerKnife.RemendingTimeSpanForGift);
    }

    [Fact]
    public void The_gift_moment_is_stored_as_decimal_file_time()
    {
        var t = Bound(KnifeGame.Noon);
        var moment = KnifeGame.Noon.AddMinutes(480);
        GameManagerKnife.NextGiftTime = moment;
        Assert.Equal(moment.ToFileTime().ToString(CultureInfo.InvariantCulture), t.Game.Prefs.GetString("LastBonusTime"));
        Assert.Equal(moment, GameManagerKnife.NextGiftTime);
    }

    /// <summary>
    /// Each row fails in its own way: text that is no whole number, a negative file time, and the
    /// largest long, which lies beyond the dates a DateTime can hold. All fall back to the current
    /// clock, which makes the gift available instead of blocking it.
    /// </summary>
    [Theory]
    [InlineData("not a number")]
    [InlineData("")]
    [InlineData("12.5")]
    [InlineData("-5")]
    [InlineData("9223372036854775807")]
    public void A_damaged_gift_moment_reads_as_now(string stored)
    {
        var t = Bound(KnifeGame.Noon);
        t.Game.Prefs.SetString("LastBonusTime", stored);
        Assert.Equal(KnifeGame.Noon, GameManagerKnife.NextGiftTime);
        Assert.True(GameManagerKnife.GiftAvalible);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Sounds_and_vibration_follow_their_switches(int? stored, bool on)
    {
        var g = KnifeGame.Start();
        var vibration = new CountingVibration();
        g.Game.Services.Vibration = vibration;
        if (stored is { } v)
        {
            g.Prefs.SetInt("GameSound", v);
            g.Prefs.SetInt("GameVibration", v);
        }
        var sounds = KnifeSoundManager.instance;
        // Only the increase is checked, so voices already present after the scene start do not
        // matter.
        int before = g.Game.Audio.Voices.Count;

        sounds.PlaySingle(Synth.Knock(), 1f);
        sounds.PlaybtnSfx();
        sounds.playVibrate();
        // The knock and the button sound add one voice each, hence two; the single vibration call
        // is counted separately.
        Assert.Equal(on ? 2 : 0, g.Game.Audio.Voices.Count - before);
        Assert.Equal(on ? 1 : 0, vibration.Count);

        // The timer sound plays on efxSource, which is why it can be stopped later; stopping also
        // clears the clip, even when the switch kept it from starting.
        sounds.PlayTimerSound();
        Assert.Equal(on, sounds.efxSource.IsPlaying);
        sounds.StopTimerSound();
        Assert.False(sounds.efxSource.IsPlaying);
        Assert.Null(sounds.efxSource.Clip);
    }

    [Fact]
    public void Stopping_the_timer_works_even_after_sound_was_switched_off()
    {
        var g = KnifeGame.Start();
        var sounds = KnifeSoundManager.instance;
        sounds.PlayTimerSound();
        // The switch goes off while the timer is sounding. StopTimerSound must not depend on the
        // switch, or the sound would go on with no way to end it.
        g.Prefs.SetInt("GameSound", 0);
        sounds.StopTimerSound();
        Assert.False(sounds.efxSource.IsPlaying);
    }

    [Fact]
    public void Writing_apples_refreshes_the_counter_label()
    {
        var g = KnifeGame.Start();
        // The setter itself updates the label, so no frame has to run before the check.
        GameManagerKnife.Apple = 42;
        Assert.Equal("42", GeneralFunction.intance.appleLbl.Value);
    }

    private sealed class CountingVibration : IVibration
    {
        public int Count;
        public void Vibrate(float seconds = 0.2f) => Count++;
        public System.Numerics.Vector2 Offset(float time) => System.Numerics.Vector2.Zero;
    }
}
