/*
 * Runs the knife shop panel from opening to a won knife. Open shows the panel, wires the buttons
 * on the first visit and refreshes the draw button. A press or the A key enters UnlockKnife, whose
 * checks must pass before the Draw sequence charges and picks. Ownership is kept in Prefs and read
 * back through Owned, so the locked list is rebuilt from it on demand. The unlocking flag spans
 * the frames of a draw and turns further requests away until it ends.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The knife shop: knife looks bought by a random draw for 500 coins. A draw charges at once, flickers over the
/// locked knives for three seconds and unlocks the one it stops on; owned looks are kept as "KNIFEUNLOCKED" + index.
/// </summary>
public sealed class ShopManager : Component
{
    public const int Price = 500;
    public const string UnlockedKey = "KNIFEUNLOCKED";
    public const float DrawSeconds = 3f;
    public const string TooFewCoins = "You need 500 coins";

    public GameControllerSoap gameController;
    public Transform knifeParent;
    public Transform buttonsParent;
    public Texture[] knifeSprites = Array.Empty<Texture>();
    /// <summary>
    /// Replaced by the buttons found under buttonsParent when that is set. A knife's index here is
    /// also its child index under both knife parents and the number in its Prefs key.
    /// </summary>
    public KnifeButton[] knifeButtons = Array.Empty<KnifeButton>();
    public GameObject backButton;
    public Button unlockRandomButton;
    public bool unlocking;
    public Transform rotatingKnifeParent;
    public Color lockedKnifeTopColor = Color.Hex("#C9C6D6"), lockedKnifeBotColor = Color.Hex("#9E9AB2");
    public Color unlockedKnifeTopColor = Color.Hex("#FFE29A"), unlockedKnifeBottomColor = Color.Hex("#FFB36B");
    public AudioSource randomSound, unlockedKnifeSound;
    public List<int> unlockableKnives = new();
    public Text notice;

    private bool _started;
    private float _noticeLeft;

    /// <summary>The panel comes up: the first time it sets its buttons up; each time it refreshes the draw button.</summary>
    public void Open()
    {
        GameObject.SetActive(true);
        if (!_started) SetUp();
        RefreshUnlockButton();
    }

    private void SetUp()
    {
        _started = true;
        // Runs before the loop below asks Owned, so knife 0 shows as unlocked even on a first
        // visit with no saved data.
        Prefs.SetInt(UnlockedKey + 0, 1);
        if (buttonsParent != null)
        {
            var found = new List<KnifeButton>();
            for (int i = 0; i < buttonsParent.ChildCount; i++)
                if (buttonsParent.GetChild(i).GameObject.GetComponent<KnifeButton>() is { } b) found.Add(b);
            knifeButtons = found.ToArray();
        }
        for (int i = 0; i < knifeButtons.Length; i++)
        {
            var button = knifeButtons[i];
            if (i < knifeSprites.Length) button.Configure(knifeSprites[i]);
            button.SetSelected(i == 0 ? 1 : 0);
            if (Owned(i)) button.SetGradient(unlockedKnifeTopColor, unlockedKnifeBottomColor);
            else
            {
                button.Lock();
                button.SetGradient(lockedKnifeTopColor, lockedKnifeBotColor);
            }
            // A for loop has one variable for all its turns, so the handler needs its own copy;
            // without it, six buttons would all call Select(6).
            int index = i;
            button.thisButton?.OnClick.AddListener(() => Select(index));
        }
    }

    public bool Owned(int i) => Prefs.GetInt(UnlockedKey + i, 0) == 1;

    private void Select(int i)
    {
        Log.Write($"{i}");
        for (int k = 0; k < knifeButtons.Length; k++) knifeButtons[k].SetSelected(k == i ? 1 : 0);
        ShowKnife(i);
    }

    private void ShowKnife(int i)
    {
        Activate(rotatingKnifeParent, i);
        Activate(knifeParent, i);
        randomSound?.Play();
    }

    private static void Activate(Transform parent, int i)
    {
        if (parent == null) return;
        for (int k = 0; k < parent.ChildCount; k++) parent.GetChild(k).GameObject.SetActive(k == i);
    }

    private void RefreshUnlockButton()
    {
        if (unlockRandomButton == null) return;
        unlockRandomButton.Interactable = GameControllerSoap.COINS >= Price;
        unlockRandomButton.GameObject.SetActive(LockedKnives().Count > 0);
    }

    private List<int> LockedKnives()
    {
        // The one list is emptied and refilled on each call, so a result from an earlier call
        // changes under its holder.
        unlockableKnives.Clear();
        for (int i = 0; i < knifeButtons.Length; i++)
            if (!Owned(i)) unlockableKnives.Add(i);
        return unlockableKnives;
    }

    /// <summary>The random unlock (its button, or the A key). Without 500 coins, or with nothing left to unlock, nothing is charged.</summary>
    public void UnlockKnife()
    {
        if (unlocking) return;
        if (!_started) SetUp();
        // Coins are checked before the locked list, so a player with 499 coins and all knives
        // owned is told about coins.
        if (GameControllerSoap.COINS < Price) { Notify(TooFewCoins); return; }
        if (LockedKnives().Count == 0) { Notify("Every knife is yours"); return; }
        StartSequence(Draw());
        RefreshUnlockButton();
    }

    private IEnumerator<Wait> Draw()
    {
        unlocking = true;
        GameControllerSoap.COINS -= Price;
        gameController?.UpdateCoins();
        // A copy is needed because the flicker lasts many frames and RefreshUnlockButton refills
        // the shared list.
        var candidates = new List<int>(LockedKnives());
        int chosen = candidates[0];
        Highlight(chosen);
        // The interval starts at one frame and grows by a frame's time at each hop, so hops come
        // after 1, 2, 3 and more frames and the flicker slows down. At a steady 60 frames a
        // second, three seconds hold about 180 frames; 18 hops use 171 of them and the last pick
        // stands for the rest.
        float elapsed = 0f, accumulated = 0f, interval = Time.DeltaTime;
        while (elapsed < DrawSeconds)
        {
            yield return Wait.NextFrame;
            float dt = Time.DeltaTime;
            elapsed += dt;
            accumulated += dt;
            if (accumulated < interval) continue;
            accumulated = 0f;
            interval += dt;
            chosen = candidates[GameRandom.Range(0, candidates.Count)];
            Highlight(chosen);
            randomSound?.Play();
        }
        Highlight(chosen);
        knifeButtons[chosen].Unlock();
        knifeButtons[chosen].SetGradient(unlockedKnifeTopColor, unlockedKnifeBottomColor);
        Prefs.SetInt(UnlockedKey + chosen, 1);
        ShowKnife(chosen);
        unlockedKnifeSound?.Play();
        unlocking = false;
        RefreshUnlockButton();
    }

    private void Highlight(int i)
    {
        for (int k = 0; k < knifeButtons.Length; k++) knifeButtons[k].SetSelected(k == i ? 1 : 0);
    }

    public void BackToShop() => gameController?.SetMenu();

    private void Notify(string message)
    {
        Log.Write(message);
        if (notice == null) return;
        notice.Value = message;
        notice.GameObject.SetActive(true);
        _noticeLeft = 2f;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.A) && GameObject.ActiveInHierarchy) UnlockKnife();
        // A timer at zero or below means no notice is waiting to be hidden, so the hiding below
        // happens once, on the frame that crosses zero.
        if (_noticeLeft <= 0f) return;
        _noticeLeft -= Time.DeltaTime;
        if (_noticeLeft <= 0f) notice?.GameObject.SetActive(false);
    }
}
