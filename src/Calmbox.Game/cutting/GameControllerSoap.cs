/*
 * Runs the soap toy's loop: menu, play, level complete and back to the menu. The state and totals
 * are static because other components use them: KnifeControl cuts only in GAME, and LevelComplete
 * adds to COINS before calling UpdateCoins. When a bar is cut away, a delayed sequence opens the
 * level-complete screen, whose full gauge calls PlayRewardCoins. That path ends in SetNextLevel1,
 * which spawns the next bar and returns to the menu. Awake loads the totals first, because Start
 * spawns the opening bar from LEVEL.
 */
using System.Globalization;
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The soap game: its screens (menu, play, level complete), the level and the coins kept in the preferences,
/// the present after a full gauge and the walk from one bar to the next.
/// </summary>
public sealed class GameControllerSoap : Component
{
    public enum GameState { MENU = 0, GAME = 1, LEVELCOMPLETE = 2, GAMEOVER = 3 }

    public const string CoinsKey = "COINS", LevelKey = "LEVEL";

    public static GameState gameState;
    public static int COINS;
    /// <summary>
    /// Counts from zero: a stored 0 is shown as "Level 1".
    /// </summary>
    public static int LEVEL;
    public static bool canRelease;

    public GameObject GDPR;
    public ShopManager shopManager;
    public SoapManager soapManager;
    public BackgroundManager backgroundManager;
    /// <summary>
    /// True until SetMenu has spawned the opening bar. Later visits to the menu keep the bar that
    /// is there, and SetNextLevel1 spawns its own before calling SetMenu.
    /// </summary>
    public bool first = true;
    public CanvasGroup MENU, GAME, LEVELCOMPLETE, GAMEOVER;
    /// <summary>
    /// Empty until Start fills it, so ShowOnly changes nothing before then.
    /// </summary>
    public CanvasGroup[] canvases = Array.Empty<CanvasGroup>();
    public GameObject settingsParent;
    public Text gameLevelText, coinsText, levelText;
    public ParticleSystem confettiBurstParticles;
    public ParticleControlScript starParticles, controlledCoins;
    public RectTransform starImage;
    public AudioSource levelCompleteSound;
    public GameObject presentContainerTemplate;
    public PresentBox lastPresentAnimator;
    public GameObject lastPresentStuff;
    public ParticleSystem levelCompleteParticles;

    protected override void Awake()
    {
        COINS = Prefs.GetInt(CoinsKey, 0, 0, int.MaxValue);
        LEVEL = Prefs.GetInt(LevelKey, 0, 0, int.MaxValue);
        RefreshTexts();
        GDPR?.SetActive(true);
    }

    protected override void Start()
    {
        canvases = new[] { MENU, GAME, LEVELCOMPLETE, GAMEOVER };
        shopManager?.GameObject.SetActive(false);
        SetMenu();
    }

    public void SetMenu()
    {
        ShowOnly(MENU);
        gameState = GameState.MENU;
        shopManager?.GameObject.SetActive(false);
        if (!first) return;
        soapManager?.SpawnSoap(LEVEL);
        first = false;
    }

    public void SetGame()
    {
        ShowOnly(GAME);
        gameState = GameState.GAME;
    }

    public void SetGameover()
    {
        ShowOnly(GAMEOVER);
        gameState = GameState.GAMEOVER;
    }

    /// <summary>
    /// Leaves gameState as it was; SetMenu is what closes the shop again and sets the state to
    /// MENU.
    /// </summary>
    public void SetShop()
    {
        ShowOnly(null);
        shopManager?.Open();
    }

    public void Settings() => settingsParent?.SetActive(!settingsParent.ActiveSelf);
    public void ShowSettings() => settingsParent?.SetActive(true);
    public void HideSettings() => settingsParent?.SetActive(false);

    /// <summary>
    /// Expects COINS to be changed already; shows the new total and saves it in the same call.
    /// </summary>
    public void UpdateCoins()
    {
        if (coinsText != null) coinsText.Value = COINS.ToString(CultureInfo.InvariantCulture);
        Prefs.SetInt(CoinsKey, COINS);
    }

    /// <summary>The bar is cut away: only counted while playing, so a level completes once.</summary>
    public void CheckForLevelComplete()
    {
        if (gameState != GameState.GAME) return;
        // Switches the state at once, ahead of the sequence's two-second wait, so a second call in
        // that gap stops at the check above.
        SetLevelComplete();
        levelCompleteSound?.Play();
        Log.Write("Level Complete");
        if (confettiBurstParticles != null)
        {
            confettiBurstParticles.Transform.Position = new Vector3(0, -5, 0);
            confettiBurstParticles.Play();
        }
    }

    public void SetLevelComplete()
    {
        gameState = GameState.LEVELCOMPLETE;
        levelCompleteParticles?.Play();
        StartSequence(LevelCompleteSequence());
    }

    private IEnumerator<Wait> LevelCompleteSequence()
    {
        yield return Wait.Seconds(2f);
        ShowOnly(LEVELCOMPLETE);
        LEVELCOMPLETE?.GetComponent<LevelComplete>()?.Open();
        // Must be raised before SetNextLevel1 reads it for the next bar. After the very first bar
        // LEVEL goes from 0 to 1 and the texts read "Level 2".
        LEVEL = MathUtil.SaturatingAdd(LEVEL, 1);
        Prefs.SetInt(LevelKey, LEVEL);
        RefreshTexts();
    }

    /// <summary>Opens a present: the screens step aside, and opening it sends its coins flying to the counter.</summary>
    public void PlayRewardCoins()
    {
        ShowOnly(null);
        if (lastPresentStuff != null) Destroy(lastPresentStuff);
        // With no present to show, nothing would raise Opened and the screens would stay hidden,
        // so go straight to the next bar.
        if (presentContainerTemplate == null) { SetNextLevel1(); return; }
        lastPresentStuff = Instantiate(presentContainerTemplate, presentContainerTemplate.Transform.Parent);
        lastPresentStuff.SetActive(true);
        lastPresentAnimator = lastPresentStuff.GetComponentInChildren<PresentBox>();
        if (lastPresentAnimator != null) lastPresentAnimator.Opened += PlayControlledCoins;
    }

    private void PlayControlledCoins() => StartSequence(ControlledCoins());

    private IEnumerator<Wait> ControlledCoins()
    {
        yield return Wait.Seconds(1.5f);
        // Without the coin effect or its target there is no flight to wait for, so the present is
        // finished here to keep the game moving.
        if (controlledCoins == null || starImage == null) { PresentFinished(); yield break; }
        var camera = Scene.MainCamera;
        // The coins start from the middle of the screen, at depth 5 from the camera, or from the
        // world origin when there is no main camera.
        var centre = camera != null ? camera.ScreenToWorldPoint(new Vector3(Game.Screen.Width / 2f, Game.Screen.Height / 2f, 5f)) : Vector3.Zero;
        controlledCoins.PlayControlledParticles(centre, starImage, true, false, false);
    }

    /// <summary>The present's coins have all arrived.</summary>
    public void PresentFinished()
    {
        UpdateCoins();
        Log.Write("Finished");
        if (lastPresentStuff != null) Destroy(lastPresentStuff);
        lastPresentStuff = null;
        SetNextLevel1();
    }

    public void SetNextLevel() => SetNextLevel1();

    public void SetNextLevel1()
    {
        LEVELCOMPLETE?.GetComponent<Animator>()?.Play("Idle");
        backgroundManager?.SetRandomGradient();
        soapManager?.SpawnSoap(LEVEL);
        SetMenu();
    }

    public void PlayStarParticles()
    {
        if (starParticles != null && starImage != null) starParticles.PlayControlledParticles(Vector3.Zero, starImage, false, false, false);
    }

    /// <summary>
    /// Null entries are skipped, so passing null matches no group and hides them all.
    /// </summary>
    private void ShowOnly(CanvasGroup shown)
    {
        foreach (var group in canvases)
            if (group != null) SetShown(group, group == shown);
    }

    /// <summary>
    /// Hiding also switches off input, since a group at zero alpha could still catch touches meant
    /// for something else. The object itself stays active.
    /// </summary>
    private static void SetShown(CanvasGroup group, bool shown)
    {
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }

    private void RefreshTexts()
    {
        // The long 1L keeps the sum from wrapping: a LEVEL of int.MaxValue gives 2147483648, not a
        // negative number.
        string level = "Level " + (LEVEL + 1L).ToString(CultureInfo.InvariantCulture);
        if (levelText != null) levelText.Value = level;
        if (gameLevelText != null) gameLevelText.Value = level;
        if (coinsText != null) coinsText.Value = COINS.ToString(CultureInfo.InvariantCulture);
    }
}
