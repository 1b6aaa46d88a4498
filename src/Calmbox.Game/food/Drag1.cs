using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A food carried to the eater's mouth "ball (9)". Reaching inside the mouth's bounds it is eaten: food
/// tagged "2" hops in and shrinks away, the carrot (tag "1") loses one bite; crumbs fly, the mouth chews
/// and the food comes back home with a fresh component. Let go elsewhere, it glides home. The eyes
/// "ball1" and "ball2" watch it from the first press.
/// </summary>
public sealed class Drag1 : PointerDragEvents
{
    public const string MouthName = "ball (9)", CarrotTag = "1", FoodTag = "2";
    public const string SoundName = "Eat", SparkName = "EatP", CrumbsName = "Part";
    private static readonly string[] EyeNames = { "ball1", "ball2" };
    public static readonly Vector3 CarrotRest = new(0f, 0f, 88f);

    public Vector3 DefPos;
    public new string Name;
    public bool oncepostion;

    public override void OnPointerDown(PointerEventData e)
    {
        Transform.KillTweens(); // caught on its way home: the finger has it now
        TakeGrabOffset();
        HideCursor();
        RaiseDown();
        if (!oncepostion)
        {
            oncepostion = true;
            Name = GameObject.Name;
            DefPos = Transform.Position;
        }
        foreach (var eye in EyeNames)
        {
            var look = Scene.Find(eye)?.GetComponent<LookAtScript>();
            if (look != null) look.target = Transform;
        }
        if (Tag == CarrotTag) Transform.TweenRotation(Vector3.Zero, 0.3f);
    }

    public override void OnPointerDrag(PointerEventData e)
    {
        Transform.Position = CandidatePosition();
        RaiseMove();
        var mouth = Scene.Find(MouthName)?.GetComponent<SpriteRenderer>();
        if (mouth == null || !FoodBounds.StrictlyInside(mouth, Transform.Position)) return;
        if (Tag == FoodTag) EatWhole();
        else if (Tag == CarrotTag) BiteCarrot();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        ShowCursor();
        RaiseUp();
        Transform.TweenPosition(DefPos, 0.3f);
        if (Tag == CarrotTag) Transform.TweenRotation(CarrotRest, 0.3f);
    }

    private void EatWhole()
    {
        StopBeingCarried();
        Transform.Jump(new Vector3(0f, 0.8f, 0f), 1f, 1, 0.5f);
        Transform.TweenScale(Vector3.Zero, 0.5f).SetDelay(0.5f).OnStart(Sound);
        Eating.ShowFace(Scene, 0);
    }

    private void BiteCarrot()
    {
        StopBeingCarried();
        Transform.TweenPosition(new Vector3(0.06f, 0.6f, 0f), 0.5f).OnComplete(Sound1);
        Eating.ShowFace(Scene, 0);
        GetComponent<Carrot>()?.Carr();
    }

    /// <summary>The food was eaten: crunch, crumbs, chewing, and back home after a moment.</summary>
    public void Sound()
    {
        Scene.Find(SoundName)?.GetComponent<AudioSource>()?.Play();
        Chew();
        var fresh = Rearm();
        fresh?.StartSequence(ComeHome(fresh.Transform, DefPos));
    }

    // Waits rather than delayed tweens: a new scale tween would cut short the shrinking still running.
    private static IEnumerator<Wait> ComeHome(Transform food, Vector3 home)
    {
        yield return Wait.Seconds(1f);
        food.TweenPosition(home, 0.3f);
        yield return Wait.Seconds(0.4f);
        food.TweenScale(Vector3.One, 0.3f);
    }

    /// <summary>The carrot was bitten: crumbs, chewing, and it lies down at home again.</summary>
    public void Sound1()
    {
        Chew();
        var food = Rearm()?.Transform;
        if (food == null) return;
        food.TweenScale(Vector3.One, 0.2f).SetDelay(0.4f);
        food.TweenPosition(DefPos, 0.2f).SetDelay(0.4f);
        food.TweenRotation(CarrotRest, 0.2f).SetDelay(0.4f);
    }

    // A food in the mouth is no longer carried: no release follows, and no further drag.
    private void StopBeingCarried()
    {
        var box = GetComponent<BoxCollider2D>();
        _boxSize = box?.Size ?? Vector2.One;
        Destroy(this);
        if (box != null) Destroy(box);
    }

    private Vector2 _boxSize;

    private void Chew()
    {
        Scene.Find(SparkName)?.GetComponent<ParticleSystem>()?.Play();
        Scene.Find(CrumbsName)?.GetComponent<ParticleSystem>()?.Play();
        var mouth = Scene.Find(MouthName)?.GetComponent<Animator>();
        if (mouth != null) mouth.Enabled = true;
    }

    // A fresh component at home, and a fresh collider so the food can be fed again. The collider is back while the
    // food still sits in the mouth, so the fresh component keeps this one's home: taking it at its first press would
    // make the mouth the food's home for good.
    private Drag1 Rearm()
    {
        Eating.ShowFace(Scene, 1);
        var food = Scene.Find(Name);
        if (food == null) return null;
        if (food.GetComponent<BoxCollider2D>() == null) food.AddComponent<BoxCollider2D>().Size = _boxSize;
        var fresh = food.GetComponent<Drag1>() ?? food.AddComponent<Drag1>();
        fresh.DefPos = DefPos;
        fresh.Name = Name;
        fresh.oncepostion = true;
        return fresh;
    }
}
