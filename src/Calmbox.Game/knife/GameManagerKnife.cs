using System.Globalization;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The knife game's run state and stored player data, all static so they outlive scene loads. Stored values
/// go through the preferences of the game last bound with <see cref="Bind"/> (every knife scene component binds
/// its game when it wakes).
/// </summary>
public sealed class GameManagerKnife : Component
{
    public const string HighScoreKey = "Player's HighScore";
    public const string AppleKey = "Player's Apple";
    public const string SelectedKnifeKey = "SelectedKnifeIndex";
    public const string SoundKey = "GameSound";
    public const string VibrationKey = "GameVibration";
    public const string GiftTimeKey = "LastBonusTime";

    public static bool isGameOver;
    public static KKnife selectedKnifeTemplate;
    public static int _score;
    public static int _stage;

    private static Game _game;

    /// <summary>The local wall clock; tests replace it so the gift timer is deterministic.</summary>
    internal static Func<DateTime> LocalNow = () => DateTime.Now;

    /// <summary>The game whose preferences and camera the static members use.</summary>
    public static Game BoundGame => _game;

    public static void Bind(Game game)
    {
        if (game != null) _game = game;
    }

    private static Preferences Store =>
        _game?.Prefs ?? throw new InvalidOperationException("GameManagerKnife is used before a knife scene bound its game.");

    public static float ScreenHeight => _game?.ActiveScene?.MainCamera is { } cam ? cam.OrthographicSize * 2f : 0f;

    public static float ScreenWidth
    {
        get
        {
            if (_game?.ActiveScene?.MainCamera == null || _game.Screen.Height <= 0) return 0f;
            return ScreenHeight / _game.Screen.Height * _game.Screen.Width;
        }
    }

    public static int score
    {
        get => _score;
        set
        {
            _score = value;
            GamePlayManager.instance?.UpdateLable();
        }
    }

    public static int Stage
    {
        get => _stage;
        set
        {
            _stage = value;
            GamePlayManager.instance?.UpdateLable();
        }
    }

    public static int HighScore
    {
        get => Store.GetInt(HighScoreKey, 0, 0, int.MaxValue);
        set => Store.SetInt(HighScoreKey, value);
    }

    public static int Apple
    {
        get => Store.GetInt(AppleKey, 0, 0, int.MaxValue);
        set
        {
            Store.SetInt(AppleKey, value);
            if (GeneralFunction.intance != null) GeneralFunction.intance.ShowApples();
        }
    }

    /// <summary>Apples won: the count stops at its maximum rather than wrapping to a debt.</summary>
    public static void AddApples(int apples) => Apple = MathUtil.SaturatingAdd(Apple, apples);

    public static int SelectedKnifeIndex
    {
        get => Store.GetInt(SelectedKnifeKey, 0, 0, int.MaxValue); // the shop also checks the knife exists and is owned
        set => Store.SetInt(SelectedKnifeKey, value);
    }

    /// <summary>1 only when exactly 1 is stored (or nothing is): any other value means off.</summary>
    public static int Sound
    {
        get => Store.GetInt(SoundKey, 1) == 1 ? 1 : 0;
        set => Store.SetInt(SoundKey, value);
    }

    public static int Vibration
    {
        get => Store.GetInt(VibrationKey, 1) == 1 ? 1 : 0;
        set => Store.SetInt(VibrationKey, value);
    }

    /// <summary>
    /// The local moment from which the next gift may be taken, stored as a file time (UTC ticks since 1601) in
    /// decimal. An absent key reads as now. A stored text that is not a number, or a number no date can hold,
    /// also reads as now, so a damaged value makes the gift available instead of breaking the menu.
    /// </summary>
    public static DateTime NextGiftTime
    {
        get
        {
            var now = LocalNow();
            // An absent key reads as now without writing now out as text first: the menu asks every second.
            string text = Store.GetString(GiftTimeKey, null);
            return text != null && TryReadFileTime(text, out var moment) ? moment : now;
        }
        set => Store.SetString(GiftTimeKey, value.ToFileTime().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Time left before the gift; negative once it has passed. Measured in UTC so a daylight-saving switch does not bend it.</summary>
    public static TimeSpan RemendingTimeSpanForGift => NextGiftTime.ToUniversalTime() - LocalNow().ToUniversalTime();

    public static bool GiftAvalible => RemendingTimeSpanForGift.TotalSeconds <= 0;

    private static bool TryReadFileTime(string text, out DateTime moment)
    {
        moment = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long fileTime)) return false;
        // FromFileTime throws for negative counts and for counts past the year 9999.
        if (fileTime < 0 || fileTime > DateTime.MaxValue.ToFileTimeUtc()) return false;
        try
        {
            moment = DateTime.FromFileTime(fileTime);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    internal static void ResetForTests()
    {
        isGameOver = false;
        selectedKnifeTemplate = null;
        _score = 0;
        _stage = 0;
        _game = null;
        LocalNow = () => DateTime.Now;
    }
}
