using System.Drawing;

namespace Calmbox.Engine;

/// <summary>
/// A local rate popup. Constructing it counts one session (one per launch). It is due once there have been
/// <see cref="SessionsNeeded"/> sessions and <see cref="EventsNeeded"/> events since install or since the last
/// "Later". "Later" starts both counts again; "Rate" (which opens <see cref="StorePage"/>) and "Never" stop it
/// for good. The host draws the open dialog from <see cref="DialogRect"/> and <see cref="ButtonRect"/>; a
/// press on a button chooses it.
/// </summary>
public sealed class RatePopupStandIn : IRatePopup, IOverlayService
{
    internal const string SessionsKey = "rate.sessions";
    internal const string EventsKey = "rate.events";
    internal const string StoppedKey = "rate.stopped";

    private const float DialogWidth = 360f, DialogHeight = 180f, Margin = 20f, ButtonHeight = 44f, ButtonGap = 10f;

    private readonly Preferences _prefs;
    private readonly Log _log;
    private readonly Func<string, bool> _openUrl;
    private readonly PointerCapture _capture = new();
    private Action _onDone;

    /// <param name="openUrl">Opens the store page on "Rate"; null opens nothing.</param>
    public RatePopupStandIn(Preferences prefs, Log log, Func<string, bool> openUrl = null)
    {
        _prefs = prefs;
        _log = log;
        _openUrl = openUrl;
        StartSession();
    }

    public int SessionsNeeded { get; set; } = 3;
    public int EventsNeeded { get; set; } = 5;

    /// <summary>The address "Rate" opens; null opens nothing.</summary>
    public string StorePage { get; set; }

    public int Sessions => _prefs.GetInt(SessionsKey, 0, 0, int.MaxValue);
    public int Events => _prefs.GetInt(EventsKey, 0, 0, int.MaxValue);

    /// <summary>True after "Rate" or "Never": the popup never opens again.</summary>
    public bool IsStopped => _prefs.GetInt(StoppedKey) == 1;

    public bool IsOpen { get; private set; }

    /// <summary>The button the keyboard would press (arrows and Tab move it, Enter or Space presses); "Later" when the popup opens.</summary>
    public RateChoice FocusedChoice { get; private set; } = RateChoice.Later;

    public bool IsDue => !IsStopped && !IsOpen && Sessions >= SessionsNeeded && Events >= EventsNeeded;

    public void StartSession() => _prefs.SetInt(SessionsKey, MathUtil.SaturatingAdd(Sessions, 1));

    public void CountEvent() => _prefs.SetInt(EventsKey, MathUtil.SaturatingAdd(Events, 1));

    public bool ShowIfDue(Action onDone = null)
    {
        if (!IsDue)
        {
            onDone?.Invoke();
            return false;
        }
        IsOpen = true;
        FocusedChoice = RateChoice.Later;
        _onDone = onDone;
        _log.Write("Rate popup shown");
        return true;
    }

    /// <summary>Answers the open popup; does nothing when it is closed.</summary>
    public void Choose(RateChoice choice)
    {
        if (!IsOpen) return;
        IsOpen = false;
        _log.Write($"Rate popup: {choice}");
        if (choice == RateChoice.Later)
        {
            _prefs.SetInt(SessionsKey, 0);
            _prefs.SetInt(EventsKey, 0);
        }
        else
        {
            _prefs.SetInt(StoppedKey, 1);
        }
        if (choice == RateChoice.Rate && StorePage != null) _openUrl?.Invoke(StorePage);
        var done = _onDone;
        _onDone = null;
        done?.Invoke();
    }

    /// <summary>The dialog, centred, in screen pixels (origin bottom-left).</summary>
    public RectangleF DialogRect(Screen screen)
    {
        float w = MathF.Min(DialogWidth, screen.Width - 2 * Margin);
        return new RectangleF((screen.Width - w) / 2, (screen.Height - DialogHeight) / 2, w, DialogHeight);
    }

    /// <summary>One of the three buttons along the bottom of the dialog, left to right.</summary>
    public RectangleF ButtonRect(RateChoice choice, Screen screen)
    {
        var d = DialogRect(screen);
        float w = (d.Width - 2 * Margin - 2 * ButtonGap) / 3;
        return new RectangleF(d.X + Margin + (int)choice * (w + ButtonGap), d.Y + Margin, w, ButtonHeight);
    }

    public bool BlocksInput { get; private set; }

    private void UseKeys(Input input)
    {
        bool back = input.GetKeyDown(Key.Left) || (input.GetKeyDown(Key.Tab) && (input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift)));
        bool forward = !back && (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Tab));
        int count = Enum.GetValues<RateChoice>().Length;
        if (back || forward) FocusedChoice = (RateChoice)(((int)FocusedChoice + (forward ? 1 : count - 1)) % count);
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) Choose(FocusedChoice);
    }

    public void Update(GameTime time, Input input, Screen screen)
    {
        bool open = IsOpen;
        if (open && input.GetMouseButtonDown(0))
        {
            var p = input.PointerPosition;
            foreach (var choice in Enum.GetValues<RateChoice>())
            {
                if (!ButtonRect(choice, screen).Contains(p.X, p.Y)) continue;
                Choose(choice);
                break;
            }
        }
        if (open && IsOpen) UseKeys(input);
        BlocksInput = _capture.Blocks(open || IsOpen, input);
    }
}
