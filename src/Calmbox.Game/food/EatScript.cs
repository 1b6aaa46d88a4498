using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The eater's face beside the food: whenever a bite is taken (the food gains a child) it chews, its
/// mouth opening and closing for about a second, and it beams while it does.
/// </summary>
public sealed class EatScript : Component
{
    private const float ChewSeconds = 1.1f, ChewStep = 0.14f;
    public Sprite MouthOpen, MouthClosed, EyesOpen, EyesHappy;
    private Transform _food;
    private SpriteRenderer _mouth, _eyes;
    private int _bites;
    private float _chewLeft;

    protected override void Start()
    {
        _food = Scene.Find(EatScriptE.FoodName)?.Transform;
        _mouth = Transform.Find("Mouth")?.GameObject.GetComponent<SpriteRenderer>();
        _eyes = Transform.Find("Eyes")?.GameObject.GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        int bites = _food != null ? _food.ChildCount : 0;
        if (bites > _bites) _chewLeft = ChewSeconds;
        _bites = bites;
        bool chewing = _chewLeft > 0f;
        if (chewing) _chewLeft -= Time.DeltaTime;
        bool open = chewing && (int)(_chewLeft / ChewStep) % 2 == 0;
        if (_mouth != null) _mouth.Sprite = open ? MouthOpen : MouthClosed;
        if (_eyes != null) _eyes.Sprite = chewing ? EyesHappy : EyesOpen;
    }
}
