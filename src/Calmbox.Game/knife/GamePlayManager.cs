/*
 * Drives a run from first wheel to game-over view. Start calls startGame, which resets the shared
 * run state and calls setupGame; that spawns a wheel and starts GenerateKKnife, which hands out
 * the first knife. Each press in Update throws the waiting knife and starts GenerateKKnife again,
 * until the wheel's knife total is handed out. NextLevel removes the wheel, raises the stage and
 * reaches setupGame again after a short delay or a boss banner. Score, stage and the game-over
 * flag live in GameManagerKnife, whose score and stage setters call back into UpdateLable through
 * the static instance, so Awake must run first.
 */
using System.Globalization;
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Runs the knife game: one wheel per stage (a boss every fifth), one knife at a time thrown on a press, the
/// knife counter, stage indicator and boss banners, and the game-over view with its buttons.
/// </summary>
public sealed class GamePlayManager : Component
{
    public const string PlaySceneName = "GameScene";
    /// <summary>
    /// PickTemplate, NextLevel and UpdateLable each test the stage against this number, so wheel,
    /// banner and label agree on which stages are boss stages.
    /// </summary>
    public const int BossEvery = 5;
    public const int NormalTemplatesUsedInOrder = 50;
    public const float BannerSeconds = 2f;
    public const float NextWheelDelay = 0.3f;
    /// <summary>Leading spaces of the stage label, which leave room for the word drawn beside it.</summary>
    public const string StagePrefix = "      ";
    public const string BossPrefix = "Boss : ";

    /// <summary>
    /// Set by the first component to wake and cleared only by that same one. The GameManagerKnife
    /// setters and a knife's delayed gameOver reach the running game through it.
    /// </summary>
    public static GamePlayManager instance;

    public Circle[] circleTemplates = Array.Empty<Circle>();
    public Bosses[] BossTemplates = Array.Empty<Bosses>();
    public Transform circleSpawnPoint;
    /// <summary>
    /// Share of the screen width the wheel fills once it has grown to full size;
    /// KKnifeHeightByScreen does the same for a knife against the screen height.
    /// </summary>
    public float circleWidthByScreen = 0.5f;
    public KKnife KKnifeTemplate;
    public Transform KKnifeSpawnPoint;
    public float KKnifeHeightByScreen = 0.1f;
    public GameObject AppleTemplate;
    public Text lblScore, lblStage;
    public List<Image> stageIcons = new();
    public Color stageIconActiveColor = Color.White, stageIconNormalColor = Color.Gray;
    public GameObject bossFightStart, bossFightEnd;
    public AudioClip[] bossFightStartSounds = Array.Empty<AudioClip>(), bossFightEndSounds = Array.Empty<AudioClip>();
    public GameObject adsShowView;
    public Image adTimerImage;
    public Text adSocreLbl;
    public GameObject gameOverView;
    public Text gameOverSocreLbl, gameOverStageLbl;
    public GameObject newBestScore;
    public AudioClip gameOverSfx;
    /// <summary>
    /// Starting stage, used only when isDebug is set.
    /// </summary>
    public int cLevel;
    public bool isDebug;
    public string currentBossName = "";
    public Circle currentCircle;
    public KKnife currentKKnife;
    public bool usedAdContinue;
    /// <summary>
    /// Knives handed out for the current wheel, counting the one still waiting to be thrown.
    /// setupGame sets it back to 0, and GenerateKKnife stops once it reaches the wheel's
    /// totalKnife.
    /// </summary>
    private int _totalSpawnKKnife;
    public bool doneWatchingAd;
    public Sequence currentShowingAdsPopup;

    public int totalSpawnKKnife
    {
        get => _totalSpawnKKnife;
        set => _totalSpawnKKnife = value;
    }

    // A static that outlived its scene would keep that whole scene alive.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Awake()
    {
        GameManagerKnife.Bind(Game);
        Time.TargetFrameRate = 60;
        if (instance == null) instance = this;
    }

    protected override void Start() => startGame();

    protected override void Update()
    {
        // A press on a button or an open panel belongs to the UI, not to the throw.
        if (currentKKnife == null || !Input.GetMouseButtonDown(0) || currentKKnife.isFire || Scene.Pointer.IsOverUi) return;
        // The waiting knife was already counted when it was handed out, so the first throw on a
        // wheel reports 1.
        if (KnifeCounter.intance != null) KnifeCounter.intance.setHitedKnife(totalSpawnKKnife);
        currentKKnife.ThrowKnife();
        // The sequence waits for the spawn point to empty. Until it assigns a new knife,
        // currentKKnife is still the thrown one, and its isFire flag makes Update ignore further
        // presses.
        StartSequence(GenerateKKnife());
    }

    /// <summary>
    /// The run state is static and survives a scene reload, so a restart would carry on with the
    /// old score, stage and game-over flag if they were not reset here before the first wheel is
    /// set up.
    /// </summary>
    public void startGame()
    {
        GameManagerKnife.score = 0;
        GameManagerKnife.Stage = 1;
        GameManagerKnife.isGameOver = false;
        usedAdContinue = false;
        if (isDebug) GameManagerKnife.Stage = cLevel;
        setupGame();
    }

    /// <summary>
    /// The wheel comes first because both the counter and GenerateKKnife read totalKnife from it.
    /// The count must be back at 0 before the sequence starts, or the last wheel's knives would
    /// count against this one.
    /// </summary>
    public void setupGame()
    {
        spawnCircle();
        if (KnifeCounter.intance != null && currentCircle != null) KnifeCounter.intance.setUpCounter(currentCircle.totalKnife);
        totalSpawnKKnife = 0;
        StartSequence(GenerateKKnife());
    }

    /// <summary>The template for a stage: a boss on every fifth, entry stage − 1 up to stage 50, a random later entry after.</summary>
    internal Circle PickTemplate(int stage)
    {
        if (stage % BossEvery == 0 && BossTemplates.Length > 0)
        {
            var boss = BossTemplates[GameRandom.Range(0, BossTemplates.Length)];
            currentBossName = BossPrefix + boss.Bossname;
            // The Stage setter redrew the label before this boss was drawn, so it is refreshed now
            // that the name is known.
            UpdateLable();
            return boss.BossTemplate;
        }
        if (circleTemplates.Length == 0) return null;
        // The clamp repeats the last entry when the list is short: with 20 templates, stage 1
        // takes entry 0 and stage 31 takes entry 19, not 30.
        if (stage <= NormalTemplatesUsedInOrder) return circleTemplates[Math.Clamp(stage - 1, 0, circleTemplates.Length - 1)];
        return circleTemplates[GameRandom.Range(11, circleTemplates.Length - 1)];
    }

    public void spawnCircle()
    {
        var template = PickTemplate(GameManagerKnife.Stage);
        // Without a template or spawn point no wheel is made, and currentCircle keeps its earlier
        // value.
        if (template == null || circleSpawnPoint == null) return;
        var wheel = Instantiate(template.GameObject, circleSpawnPoint.Position, Quaternion.Identity, circleSpawnPoint);
        // Measured at scale 1 so that the width does not include the wheel's own scale; only then
        // is it shrunk to 0.2 for the grow-in.
        wheel.Transform.LocalScale = Vector3.One;
        float width = SpriteSize(wheel).X;
        wheel.Transform.LocalScale = new Vector3(0.2f);
        // Scale that gives the wanted width: on a screen 10 units wide with a share of 0.5, a
        // wheel 2.5 units wide gets 10 × 0.5 / 2.5 = 2. A wheel without a sprite measures 0 and
        // ends at scale 1.
        float k = width > 0f ? GameManagerKnife.ScreenWidth * circleWidthByScreen / width : 1f;
        wheel.Transform.TweenScale(k, 0.3f).SetEase(Ease.OutBounce);
        currentCircle = wheel.GetComponent<Circle>();
    }

    /// <summary>Hands out the wheel's next knife once the spawn point is empty again.</summary>
    public IEnumerator<Wait> GenerateKKnife()
    {
        yield return Wait.Until(() => KKnifeSpawnPoint == null || KKnifeSpawnPoint.ChildCount == 0);
        if (KKnifeSpawnPoint == null || currentCircle == null) yield break;
        // Checked after the wait, since the run may have ended meanwhile. On a wheel of 7 knives,
        // the sequence started by the seventh throw finds the count at 7 and hands out nothing.
        if (totalSpawnKKnife >= currentCircle.totalKnife || GameManagerKnife.isGameOver) yield break;

        totalSpawnKKnife += 1;
        var template = GameManagerKnife.selectedKnifeTemplate != null ? GameManagerKnife.selectedKnifeTemplate : KKnifeTemplate;
        var spawn = KKnifeSpawnPoint.Position;
        // Starts 2 units below the spawn point and slides up to it in 0.1 seconds; a throw during
        // the slide cancels the tween.
        var knife = Instantiate(template.GameObject, new Vector3(spawn.X, spawn.Y - 2f, spawn.Z), Quaternion.Identity, KKnifeSpawnPoint);
        knife.Transform.LocalScale = Vector3.One;
        float height = SpriteSize(knife).Y;
        float k = height > 0f ? GameManagerKnife.ScreenHeight * KKnifeHeightByScreen / height : 1f;
        knife.Transform.LocalScale = new Vector3(k);
        knife.Transform.TweenLocalPositionY(0f, 0.1f);
        knife.Name = "KKnife" + totalSpawnKKnife.ToString(CultureInfo.InvariantCulture);
        currentKKnife = knife.GetComponent<KKnife>();
    }

    /// <summary>
    /// World size of the first sprite found, inactive children included. Absolute scales keep a
    /// mirrored sprite's size positive, and zero tells the callers to fall back to scale 1.
    /// </summary>
    private static Vector2 SpriteSize(GameObject obj)
    {
        var renderer = obj.GetComponentInChildren<SpriteRenderer>(true);
        if (renderer?.Sprite == null) return Vector2.Zero;
        var scale = renderer.Transform.LossyScale;
        return renderer.Sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    public void NextLevel()
    {
        Log.Write("Next Level");
        if (currentCircle != null) currentCircle.destroyMeAndAllKnives();
        // The cleared stage is kept because the setter moves Stage on. Clearing 3 goes to stage 4
        // after NextWheelDelay, clearing 4 shows the boss-start banner, and clearing 5 shows the
        // boss-end banner.
        int cleared = GameManagerKnife.Stage;
        GameManagerKnife.Stage = cleared + 1;
        if (cleared % BossEvery == 0) StartSequence(OnBossFightEnd());
        else if ((cleared + 1) % BossEvery == 0) StartSequence(OnBossFightStart());
        else Invoke(nameof(setupGame), NextWheelDelay);
    }

    public IEnumerator<Wait> OnBossFightStart() => Banner(bossFightStart, bossFightStartSounds);

    public IEnumerator<Wait> OnBossFightEnd() => Banner(bossFightEnd, bossFightEndSounds);

    /// <summary>
    /// The banner also carries the run forward: setupGame is called only after it is hidden, so
    /// NextLevel must not schedule it as well.
    /// </summary>
    private IEnumerator<Wait> Banner(GameObject banner, AudioClip[] sounds)
    {
        if (banner != null) banner.SetActive(true);
        // The last clip of the list is never drawn, except when it is the only one.
        if (sounds != null && sounds.Length > 0) PlaySound(sounds[sounds.Length == 1 ? 0 : GameRandom.Range(0, sounds.Length - 1)]);
        yield return Wait.Seconds(BannerSeconds);
        if (banner != null) banner.SetActive(false);
        setupGame();
    }

    public void UpdateLable()
    {
        if (lblScore != null) lblScore.Value = GameManagerKnife.score.ToString(CultureInfo.InvariantCulture);
        int stage = GameManagerKnife.Stage;
        // On a boss stage only the last icon stays visible, and the label shows the boss name in
        // place of the number.
        if (stage % BossEvery == 0)
        {
            for (int i = 0; i < stageIcons.Count; i++)
            {
                bool last = i == stageIcons.Count - 1;
                stageIcons[i].GameObject.SetActive(last);
                if (last) stageIcons[i].Color = stageIconActiveColor;
            }
            if (lblStage != null)
            {
                lblStage.Color = stageIconActiveColor;
                lblStage.Value = currentBossName;
            }
            return;
        }
        // Icons lit from the left: with 5 icons, stage 7 lights 7 % 5 = 2. The loop also shows
        // again the icons a boss stage hid.
        int lit = stageIcons.Count > 0 ? stage % stageIcons.Count : 0;
        for (int i = 0; i < stageIcons.Count; i++)
        {
            stageIcons[i].GameObject.SetActive(true);
            stageIcons[i].Color = i < lit ? stageIconActiveColor : stageIconNormalColor;
        }
        if (lblStage != null)
        {
            lblStage.Value = StagePrefix + stage.ToString(CultureInfo.InvariantCulture);
            lblStage.Color = stageIconNormalColor;
        }
    }

    /// <summary>
    /// A knife that bounces off another sets the flag itself at once and calls this half a second
    /// later, so throws are blocked before the view opens.
    /// </summary>
    public void GameOver()
    {
        GameManagerKnife.isGameOver = true;
        showGameOverPopup();
    }

    public void showGameOverPopup()
    {
        Panels.Show(gameOverView, true);
        if (gameOverSocreLbl != null) gameOverSocreLbl.Value = GameManagerKnife.score.ToString(CultureInfo.InvariantCulture);
        if (gameOverStageLbl != null) gameOverStageLbl.Value = StagePrefix + GameManagerKnife.Stage.ToString(CultureInfo.InvariantCulture);
        // Equalling the stored record also counts as a new best.
        bool best = GameManagerKnife.score >= GameManagerKnife.HighScore;
        if (best) GameManagerKnife.HighScore = GameManagerKnife.score;
        if (newBestScore != null) newBestScore.SetActive(best);
    }

    public void OpenShop()
    {
        PlayButton();
        if (KnifeShop.intance != null) KnifeShop.intance.showShop();
    }

    public void RestartGame()
    {
        PlayButton();
        Game.Scenes.Load(PlaySceneName);
    }

    public void BackToHome()
    {
        PlayButton();
        Game.Scenes.Load(ScreenFader.HubBuildIndex);
    }

    public void FBClick()
    {
        PlayButton();
        StartSequence(ShareScreenshot());
    }

    public void ShareClick()
    {
        PlayButton();
        StartSequence(ShareScreenshot());
    }

    public void SettingClick() => PlayButton();

    private IEnumerator<Wait> ShareScreenshot()
    {
        // Waits until the frame has been drawn, so the picture is taken of a finished one.
        yield return Wait.EndOfFrame;
        Game.Services.Share.ShareScreenshot("");
    }

    // ---- The continue offer (nothing in the run opens it) ----

    public void showAdPopup()
    {
        // A second request while the countdown runs is ignored, so two countdowns never compete
        // for the same timer image.
        if (currentShowingAdsPopup is { IsRunning: true }) return;
        currentShowingAdsPopup = StartSequence(AdCountdown());
    }

    private IEnumerator<Wait> AdCountdown()
    {
        Panels.Show(adsShowView, true);
        if (adSocreLbl != null) adSocreLbl.Value = GameManagerKnife.score.ToString(CultureInfo.InvariantCulture);
        if (KnifeSoundManager.instance != null) KnifeSoundManager.instance.PlayTimerSound();
        float fill = 1f;
        // Losing 0.01 every 0.1 seconds empties the timer in about 10 seconds, after which the
        // offer counts as declined.
        while (fill > 0f)
        {
            if (adTimerImage != null) adTimerImage.FillAmount = fill;
            yield return Wait.Seconds(0.1f);
            fill -= 0.01f;
        }
        CancleAdsShow();
        if (KnifeSoundManager.instance != null) KnifeSoundManager.instance.StopTimerSound();
    }

    public void AdShowSucessfully()
    {
        Panels.Show(adsShowView, false);
        // Gives back the knife that ended the run: if the fifth failed, the count drops to 4 and
        // GenerateKKnife raises it to 5 again. The game-over flag has to be cleared before that
        // sequence starts, because it hands out nothing while the flag is set.
        totalSpawnKKnife -= 1;
        GameManagerKnife.isGameOver = false;
        int stuck = currentCircle != null ? currentCircle.hitedKnife.Count : 0;
        Log.Write($"{stuck} {totalSpawnKKnife}");
        if (KnifeCounter.intance != null) KnifeCounter.intance.setHitedKnife(totalSpawnKKnife);
        if (KKnifeSpawnPoint != null && KKnifeSpawnPoint.ChildCount == 0) StartSequence(GenerateKKnife());
    }

    /// <summary>
    /// Reached when the countdown runs out and when ContinueOffer finds that no video could be
    /// shown. The run stays over, and the game-over view replaces the offer.
    /// </summary>
    public void CancleAdsShow()
    {
        if (KnifeSoundManager.instance != null) KnifeSoundManager.instance.StopTimerSound();
        PlayButton();
        StopSequence(currentShowingAdsPopup);
        Panels.Show(adsShowView, false);
        showGameOverPopup();
    }

    private static void PlayButton()
    {
        if (KnifeSoundManager.instance != null) KnifeSoundManager.instance.PlaybtnSfx();
    }

    private static void PlaySound(AudioClip clip)
    {
        if (KnifeSoundManager.instance != null) KnifeSoundManager.instance.PlaySingle(clip, 1f);
    }

    internal static void ResetForTests() => instance = null;
}
