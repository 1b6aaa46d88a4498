/*
 * Runs one round of the pairs game. Start deals the cards and loads the best time; after that
 * MemoryCard.OnPointerDown asks canReveal and reports each turned card to CardRevealed, whose
 * second card starts CheckMatch. That sequence judges the pair and then clears both revealed
 * fields, which opens the table again. Update runs the clock only up to the fourth pair, while
 * play continues to the tenth, when the scene reloads.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The pairs game: deals twenty cards in four columns of five, compares the two cards turned, and times
/// the player until the fourth pair; the quickest such time is kept under "Best Time".
/// </summary>
public sealed class SceneController : Component
{
    /// <summary>
    /// Rows times columns must equal Deck.Length, 20, since Deal takes one deck entry for each
    /// place.
    /// </summary>
    public const int gridRows = 5;
    public const int gridCols = 4;
    public const float offsetX = 2.0f;
    public const float offsetY = 2.5f;
    public const string VICTORY_TEXT = "Fus Ro Dah!";
    /// <summary>
    /// Reaching this score stops the clock and settles the best time; the round itself ends at
    /// AllPairs.
    /// </summary>
    public const int VICTORY_POINTS = 4;
    public const int AllPairs = 10;
    public const string BestTimeKey = "Best Time";
    public const string ParticlesName = "TaskParticles";

    /// <summary>
    /// Each id stands here twice and is also an index into images.
    /// </summary>
    private static readonly int[] Deck = { 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9 };

    /// <summary>
    /// Both are null between turns; one card waiting for its partner sets only the first.
    /// </summary>
    private MemoryCard _firstRevealed;
    private MemoryCard _secondRevealed;
    private int _score;
    private float _elapsedTime;
    /// <summary>
    /// Static, so it outlives the controller on a reload, though Start reads it from Prefs again.
    /// Zero means no time yet.
    /// </summary>
    private static float _bestTime;

    public MemoryCard originalCard;
    public Sprite[] images;
    public TextLabel scoreLabel;
    public ClockText elapsedTimeLabel;
    public TextLabel bestTimeLabel;
    public AudioSource soundSource;
    public AudioClip cardMatchSound, cardMismatchSound;
    public GameObject Happy, Sad;

    public bool isVictoryAchieved => _score >= VICTORY_POINTS;
    /// <summary>
    /// A filled second slot locks the table, so a third card cannot be turned while a mismatched
    /// pair is still showing.
    /// </summary>
    public bool canReveal => _secondRevealed == null;
    public int Score => _score;
    public float ElapsedTime => _elapsedTime;
    public static float BestTime => _bestTime;

    protected override void Start()
    {
        Deal();
        _bestTime = Prefs.GetFloat(BestTimeKey, 0f, 0f, float.MaxValue); // 0: no game finished yet
        ShowBestTime();
        _elapsedTime = 0f;
    }

    private void Deal()
    {
        // Without a template or enough sprites nothing is dealt, and the template stays where the
        // scene put it.
        if (originalCard == null || images == null || images.Length < AllPairs) return;
        var start = originalCard.Transform.Position;
        var shuffled = ShuffleArray(Deck);
        for (int i = 0; i < gridCols; i++)
            for (int j = 0; j < gridRows; j++)
            {
                // The template itself takes the top left place, so 19 clones complete the 20
                // cards.
                var card = i == 0 && j == 0 ? originalCard : Instantiate(originalCard.GameObject, originalCard.Transform.Parent).GetComponent<MemoryCard>();
                // The deck is read row by row: column 1, row 2 takes entry 2 * 4 + 1 = 9 and lies
                // 2 right of and 5 below the start.
                int id = shuffled[j * gridCols + i];
                card.SetCard(id, images[id]);
                card.Transform.Position = new Vector3(start.X + offsetX * i, start.Y - offsetY * j, start.Z);
            }
    }

    /// <summary>A shuffled copy of <paramref name="numbers"/>; the input is left as it was.</summary>
    public int[] ShuffleArray(int[] numbers)
    {
        var copy = (int[])numbers.Clone();
        for (int i = 0; i < copy.Length; i++)
        {
            // Draws only from the places not yet settled, i to the end, which gives every order
            // the same chance; r may equal i, and the number then stays.
            int r = GameRandom.Range(i, copy.Length);
            (copy[i], copy[r]) = (copy[r], copy[i]);
        }
        return copy;
    }

    public void CardRevealed(MemoryCard card)
    {
        // The same card cannot arrive twice in a turn, because MemoryCard ignores presses once it
        // is face up.
        if (_firstRevealed == null)
        {
            _firstRevealed = card;
            return;
        }
        _secondRevealed = card;
        StartSequence(CheckMatch());
    }

    private IEnumerator<Wait> CheckMatch()
    {
        if (_firstRevealed.id != _secondRevealed.id)
        {
            Play(cardMismatchSound);
            Animate(Sad);
            _firstRevealed.Shake();
            _secondRevealed.Shake();
            // Longer than the 0.4 second shake, so the shake ends before Unreveal cuts the card's
            // tweens. The table stays locked during the wait.
            yield return Wait.Seconds(0.5f);
            _firstRevealed.Unreveal();
            _secondRevealed.Unreveal();
        }
        else
        {
            _score++;
            Play(cardMatchSound);
            _firstRevealed.Celebrate();
            _secondRevealed.Celebrate();
            Sparkle(_firstRevealed);
            Sparkle(_secondRevealed);
            Animate(Happy);
            SetScore("Score: " + _score);
            // Tested for equality so the best time is settled once; the fifth pair replaces the
            // victory text with "Score: 5".
            if (_score == VICTORY_POINTS)
            {
                SetScore(VICTORY_TEXT);
                // Must come before showing and saving, which both read _bestTime.
                DecideBestTime();
                ShowBestTime();
                Prefs.SetFloat(BestTimeKey, _bestTime);
            }
            if (_score == AllPairs)
            {
                var particles = Scene.Find(ParticlesName);
                particles?.GetComponent<ParticleSystem>()?.Play();
                particles?.GetComponent<AudioSource>()?.Play();
                // The delay leaves the confetti and the cheer two seconds before the scene is
                // rebuilt.
                Invoke(nameof(Restart), 2f);
            }
        }
        _firstRevealed = null;
        _secondRevealed = null;
    }

    public const string SparklesName = "MatchSparkles";

    private void Sparkle(MemoryCard card)
    {
        var sparkles = Scene.Find(SparklesName)?.GetComponent<ParticleSystem>();
        if (sparkles == null) return;
        // One effect serves every card: it is moved to the card, slightly in front of it, and then
        // emits there.
        sparkles.Transform.Position = card.Transform.Position + new Vector3(0f, 0f, -0.5f);
        sparkles.Emit(14);
    }

    private void DecideBestTime()
    {
        // With no best time, 41.2 is stored; a later 38.5 replaces it, while 45 leaves it alone.
        if (_bestTime == 0f || _elapsedTime < _bestTime) _bestTime = _elapsedTime;
    }

    public void Restart() => Game.Scenes.Reload();

    protected override void Update()
    {
        // Back leaves for the hub by the shared back key, as from every toy; quitting stays with the title's exit question.
        if (Input.GetKeyDown(Key.Escape)) StopAllSequences();
        // From the fourth pair on the clock rests, so the label keeps the time that was compared.
        if (isVictoryAchieved) return;
        _elapsedTime += Time.DeltaTime;
        elapsedTimeLabel?.Show(_elapsedTime);
    }

    private void ShowBestTime()
    {
        if (bestTimeLabel != null) bestTimeLabel.Text = "Best Time: " + _bestTime.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetScore(string text)
    {
        if (scoreLabel != null) scoreLabel.Text = text;
    }

    private void Play(AudioClip clip)
    {
        if (soundSource != null && clip != null) soundSource.PlayOneShot(clip);
    }

    // The character hops and its face (its first child) wobbles.
    private static void Animate(GameObject character)
    {
        if (character == null) return;
        // Finishing a running punch first brings the character back to its resting scale;
        // otherwise quick matches would start from a half-swollen one and could leave it
        // misshapen.
        character.KillTweens(complete: true);
        character.Transform.PunchScale(new Vector3(0.25f, 0.25f, 0f), 0.5f, 6);
        if (character.Transform.ChildCount > 0)
        {
            var face = character.Transform.GetChild(0);
            face.GameObject.KillTweens(complete: true);
            face.PunchRotation(new Vector3(0, 0, 18f), 0.5f, 8);
        }
    }
}
