/*
 * Runs one wheel from its creation to its bursting. Awake picks the sprite, starts the turning and
 * fills the rim from one randomly chosen level; each finished turn then calls NextTurn, which
 * starts the following one. Apples and knives are children of the wheel, so they turn with it and
 * can be found again when it bursts. OnKnifeHit takes in each thrown knife, and the hit that
 * brings hitedKnife up to totalKnife starts Burst, which scatters the children and then asks
 * GamePlayManager for the next level. The stage number is read from GameManagerKnife, so it has to
 * be set before the wheel awakes.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A stage's wheel: turns through its pattern of timed turns, carries apples and pre-stuck knives on its rim,
/// takes the thrown knives, and bursts once the last one has stuck.
/// </summary>
public sealed class Circle : Component
{
    public const string WoodTag = "Wood";
    public const float AppleSpace = 0.28f;
    public const float AppleOffset = -90f;
    public const float KnifeSpace = 0.12f;
    public const float KnifeOffset = 90f;
    public const float StuckKnifeScale = 0.65f;
    public const float BurstSeconds = 1.5f;

    public int totalKnife = 5;
    public List<RotationVariation> RandomRotation = new();
    public List<LevelVariation> RandomLevels = new();
    public ParticleSystem hitParticle;
    public ParticleSystem splashParticle;
    public bool isBoss;
    public Sprite woodSprite, blueWoodSprite;
    public ParticleSystem WoodSplatParticle, BlueWoodSplatParticle;
    public bool isRandomClockWise;
    /// <summary>
    /// Holds thrown knives only, added by OnKnifeHit. Knives placed by PlaceStuckKnives stay out of
    /// it, so they don't count towards totalKnife.
    /// </summary>
    public List<KKnife> hitedKnife = new();
    public AudioClip woodHitSfx, LasthitSfx;
    public int currentRoationIndex;
    public int currentLevelndex;
    public float valueZ;

    /// <summary>
    /// Looked up on each use and null when the wheel has no such component, so callers check before
    /// using it.
    /// </summary>
    private SpriteRenderer Renderer => GetComponent<SpriteRenderer>();
    private CircleCollider2D Rim => GetComponent<CircleCollider2D>();

    /// <summary>True on stages whose normal wheels use the plain wood look (stage mod 10 below 5).</summary>
    public static bool IsWoodStage(int stage) => stage % 10 < 5;

    protected override void Awake()
    {
        if (!isBoss && Renderer != null) Renderer.Sprite = IsWoodStage(GameManagerKnife._stage) ? woodSprite : blueWoodSprite;
        if (RandomRotation.Count > 0) NextTurn();
        if (RandomLevels.Count == 0) return;
        currentLevelndex = GameRandom.Range(0, RandomLevels.Count);
        Log.Write($"Current Level{currentLevelndex}");
        var level = RandomLevels[currentLevelndex];
        // One draw decides for the whole set: the level's apples appear together or not at all,
        // while its knives are placed regardless.
        if (level.applePosibility > GameRandom.Value) PlaceApples(level);
        PlaceStuckKnives(level);
    }

    private void NextTurn()
    {
        // The index moves on before it is used, so with three turns and a start at 0 the order is
        // 1, 2, 0, 1.
        currentRoationIndex = (currentRoationIndex + 1) % RandomRotation.Count;
        // One tween per kind of turn, made the first time and replayed from the current angle after that,
        // so a wheel turning for a whole game makes no garbage.
        _turns ??= new Tween[RandomRotation.Count];
        ref var tween = ref _turns[currentRoationIndex];
        if (tween is { IsKilled: false })
        {
            tween.Replay();
            return;
        }
        var turn = RandomRotation[currentRoationIndex];
        // The turn is relative: with z at 180, a wheel standing at 30 degrees heads for 210 over
        // turn.time seconds.
        var value = Tween.To(GameObject, GetAngle, SetAngle, turn.z, turn.time, "localRotation").SetRelative();
        tween = turn.curve != null ? value.SetEase(turn.curve) : value.SetEase(Ease.Linear);
        // This keeps the wheel moving: without it the wheel would stop after one turn.
        tween.OnComplete(NextTurn);
    }

    /// <summary>
    /// Matches RandomRotation index by index, with null for a turn not yet played. It is sized
    /// once, at the first turn, so entries added to the list later would fall outside it.
    /// </summary>
    private Tween[] _turns;

    private float GetAngle() => Transform.LocalEulerAngles.Z;

    private void SetAngle(float z) => Transform.LocalEulerAngles = new Vector3(0f, 0f, z);

    private void PlaceApples(LevelVariation level)
    {
        var manager = GamePlayManager.instance;
        if (manager == null || manager.AppleTemplate == null) return;
        foreach (float angle in level.AppleAngles)
        {
            var apple = Instantiate(manager.AppleTemplate, Transform);
            setPosInCircle(this, apple.Transform, angle, AppleSpace, AppleOffset);
            apple.Transform.LocalScale = Vector3.One;
        }
    }

    private void PlaceStuckKnives(LevelVariation level)
    {
        var manager = GamePlayManager.instance;
        if (manager == null || manager.KKnifeTemplate == null) return;
        foreach (float angle in level.KnifeAngles)
        {
            var knife = Instantiate(manager.KKnifeTemplate.GameObject, Transform).GetComponent<KKnife>();
            // Marked as fired and stuck from the start, since this knife never passes through
            // OnKnifeHit and so adds no score.
            knife.isHitted = true;
            knife.isFire = true;
            knife.SetCollidersEnabled(true);
            setPosInCircle(this, knife.Transform, angle, KnifeSpace, KnifeOffset);
            knife.Transform.LocalScale = new Vector3(StuckKnifeScale);
        }
    }

    /// <summary>
    /// Puts a child of the wheel on its rim: angle 0 is the right-hand side, 90 the bottom (where thrown knives
    /// arrive); the child turns by <paramref name="objAngelOffset"/> minus the angle.
    /// </summary>
    public static void setPosInCircle(Circle circle, Transform obj, float angle, float spaceBetweenCircleAndObject, float objAngelOffset)
    {
        // Sine gives X and cosine gives Y, so angles run clockwise: 0 becomes 90 degrees and
        // points to (1, 0), 90 becomes 180 and points to (0, -1).
        float t = (angle + 90f) * MathUtil.Deg2Rad;
        var direction = new Vector2(MathF.Sin(t), MathF.Cos(t));
        float radius = circle.Rim != null ? circle.Rim.Radius : 0f;
        var centre = circle.Transform.LocalPosition;
        var p = new Vector2(centre.X, centre.Y) + direction * (radius + spaceBetweenCircleAndObject);
        obj.LocalPosition = new Vector3(p, 0f);
        // At the bottom (angle 90) a knife gets 90 - 180 + 90 = 0 and stands unturned, while an
        // apple gets 90 - 180 - 90 = -180 and hangs upside down.
        obj.LocalRotation = Rotations.Z(90f - (angle + 90f) + objAngelOffset);
    }

    /// <summary>Clones an effect at a world point and starts it; the clone cleans itself up if its template says so.</summary>
    public void playParticle(Vector3 position, ParticleSystem particle)
    {
        if (particle == null) return;
        var effect = Instantiate(particle.GameObject);
        effect.Transform.Position = position;
        effect.GetComponent<ParticleSystem>().Play();
    }

    public void OnKnifeHit(KKnife knife)
    {
        if (knife.rb != null)
        {
            // Physics must let go of the knife before it becomes a child, or its own motion would
            // pull it away from the turning wheel.
            knife.rb.BodyType = RigidbodyType2D.Kinematic;
            knife.rb.Velocity = Vector2.Zero;
            knife.rb.AngularVelocity = 0f;
        }
        knife.Transform.SetParent(Transform, true);
        knife.isHitted = true;
        knife.EndStreak();
        hitedKnife.Add(knife);
        playParticle(knife.Transform.Position, hitParticle);
        // Two yoyo legs of 0.05 seconds go out and back, so the nudge ends at the height where it
        // began.
        Transform.TweenLocalPositionY(0.1f, 0.05f).SetLoops(2, LoopType.Yoyo);

        var manager = GamePlayManager.instance;
        // The knife is already in the list here: with totalKnife at 5, hits one to four splash and
        // the fifth bursts the wheel. After a game over that last hit only scores.
        if (hitedKnife.Count < totalKnife)
        {
            if (manager != null && manager.circleSpawnPoint != null) playParticle(manager.circleSpawnPoint.Position, splashParticle);
            PlaySound(woodHitSfx);
        }
        else if (!GameManagerKnife.isGameOver)
        {
            StartSequence(Burst());
            PlaySound(LasthitSfx);
        }
        GameManagerKnife.score += 1;
    }

    private IEnumerator<Wait> Burst()
    {
        // Stops the chain of turns first, so the wheel holds still while its parts fly off.
        GameObject.KillTweens();
        playParticle(Transform.Position, isBoss || IsWoodStage(GameManagerKnife._stage) ? WoodSplatParticle : BlueWoodSplatParticle);
        // Only the picture is hidden; the object has to stay alive to carry this sequence through
        // to NextLevel.
        if (Renderer != null) Renderer.Enabled = false;
        yield return Wait.Seconds(0.02f);

        int order = Renderer != null ? Renderer.SortingOrder : 0;
        // Loops over a copy, so changes to the children on the way can't upset it. Apples already
        // collected have left the wheel and are not flung.
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.GameObject.CompareTag(KKnife.KnifeTag)) FlingKnife(child.GameObject.GetComponent<KKnife>(), order + 1);
            else if (child.GameObject.CompareTag(Apple.AppleTag)) FlingApple(child.GameObject.GetComponent<Apple>(), order + 1);
        }
        if (Rim != null) Rim.Enabled = false;
        yield return Wait.Seconds(BurstSeconds);

        if (GamePlayManager.instance != null) GamePlayManager.instance.NextLevel();
    }

    private static void FlingKnife(KKnife knife, int sortingOrder)
    {
        if (knife == null) return;
        knife.SetCollidersEnabled(false);
        Fling(knife.rb, 10f);
        SetSortingOrder(knife.GameObject, sortingOrder);
        knife.DestroyMe();
    }

    private static void FlingApple(Apple apple, int sortingOrder)
    {
        if (apple == null) return;
        Fling(apple.rb, 6f);
        var trigger = apple.GetComponent<CircleCollider2D>();
        if (trigger != null) trigger.Enabled = false;
        SetSortingOrder(apple.GameObject, sortingOrder);
    }

    private static void Fling(Rigidbody2D body, float sideways)
    {
        if (body == null) return;
        // Stuck bodies are kinematic and ignore forces, so this must come before AddForce.
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = 2.5f;
        body.FreezeRotation = false;
        // Gives a spin between -700 and 700, in either direction.
        body.AngularVelocity = GameRandom.Range(-20f, 20f) * 35f;
        body.AddForce(new Vector2(GameRandom.Range(-sideways, sideways), GameRandom.Range(3f, 10f)), ForceMode2D.Impulse);
    }

    private static void SetSortingOrder(GameObject obj, int order)
    {
        var renderer = obj.GetComponentInChildren<SpriteRenderer>(true);
        if (renderer != null) renderer.SortingOrder = order;
    }

    private void PlaySound(AudioClip clip)
    {
        if (KnifeSoundManager.instance != null) KnifeSoundManager.instance.PlaySingle(clip, 1f);
    }

    /// <summary>Removes the knives stuck into this wheel, then the wheel with whatever else it carries.</summary>
    public void destroyMeAndAllKnives()
    {
        foreach (var knife in hitedKnife)
            if (knife != null) Destroy(knife.GameObject);
        Destroy(GameObject);
    }
}
