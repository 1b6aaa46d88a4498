/*
 * Polls the touch count each frame, shows the fruit of that index and lets Animation pick the
 * boy's sprite and the basket's height. A count of 10 or 11 goes on to End, which sets finish and
 * so stops both further poses and the reload on release. The boy, basket, sounds and ending are
 * looked up by object name, so renaming them in the scene breaks the link.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The many-finger basket game: every finger on the screen shows one more fruit in the basket the boy holds
/// up, and the basket sinks as it fills; lifting the pointer before ten restarts, and ten fingers make the
/// boy drop the basket.
/// </summary>
public sealed class TouchFruitsManager : Component
{
    public GameObject[] Fruit = Array.Empty<GameObject>();
    public Transform[] DefPosition = Array.Empty<Transform>();
    public GameObject[] Tick = Array.Empty<GameObject>();
    public int countTouches;
    public Sprite[] CharacterSprites = Array.Empty<Sprite>();
    public Vector3[] DefPost = Array.Empty<Vector3>();
    public int touchCount;
    public bool finish;
    public int totalFruits = 11;

    private int _shownCount = -1;

    protected override void Awake()
    {
        touchCount = 0;
        finish = false;
        DefPost = new Vector3[Fruit.Length];
        for (int i = 0; i < Fruit.Length; i++)
            if (Fruit[i] != null) DefPost[i] = Fruit[i].Transform.Position;
    }

    protected override void Update()
    {
        int n = Input.TouchCount;
        if (n > 0)
        {
            // The count itself is the index, so slot 0 is never switched on here and eleven slots
            // serve ten fingers.
            if (n < Fruit.Length) Fruit[n]?.SetActive(true);
            // Keeps the last count above zero, since the count may already be back at 0 on the
            // frame the release is handled.
            countTouches = n;
            Animation(n);
            // A sound for each change of the count: played every frame it would only ever restart.
            if (n != _shownCount) Sound("wooddebris (1)")?.Play();
            _shownCount = n;
        }
        if (Input.GetButtonUp("Fire1"))
        {
            if (countTouches <= 10)
            {
                Log.Write("fire 1 ");
                countTouches = 0;
                // After ten touches the count still lands in this branch, but End has set finish,
                // so the ending stays on screen.
                if (!finish) Game.Scenes.Reload();
            }
            else
            {
                Log.Write("The End");
                End(withSound: false);
            }
        }
    }

    public void Animation(int touches)
    {
        Log.Write($"pressed{touches}");
        if (!finish)
        {
            switch (touches)
            {
                case >= 1 and <= 3: Load(0, 3.2f); break;
                case >= 4 and <= 6: Load(1, 3f); break;
                case >= 7 and <= 9: Load(2, 2.46f); break;
                // End sets finish, so holding ten fingers runs this once and not on each frame.
                case 10 or 11:
                    End(withSound: true);
                    Log.Write("Reached Its Llimit");
                    break;
                default: return;
            }
        }
        if (finish) Log.Write("Finihsed");
    }

    private void Load(int look, float basketY)
    {
        SetBoy(look);
        var basket = Scene.Find("basket");
        // Moves only the height: x is kept and z is set to 0.
        if (basket != null) basket.Transform.Position = new Vector3(basket.Transform.Position.X, basketY, 0);
    }

    private void End(bool withSound)
    {
        if (withSound) Sound("wooddebris")?.Play();
        SetBoy(1);
        var boy = Scene.Find("boy");
        if (boy != null)
        {
            boy.Transform.Position = new Vector3(-0.3f, -3.21f, 0);
            boy.Transform.TweenRotation(new Vector3(0, 0, -75), 0.5f);
        }
        var basket = Scene.Find("basket");
        // The body makes the basket fall; the check keeps a second End, from a release after
        // eleven touches, from adding another.
        if (basket != null && basket.GetComponent<Rigidbody2D>() == null) basket.AddComponent<Rigidbody2D>();
        Destroy(Scene.Find("Canvas"));
        Destroy(Scene.Find("Clock"));
        // The ending may be switched off until now, so the search includes inactive objects.
        var ending = Scene.FindIncludingInactive("emptemp");
        if (ending != null && ending.Transform.ChildCount > 0) ending.Transform.GetChild(0).GameObject.SetActive(true);
        finish = true;
    }

    private void SetBoy(int look)
    {
        var boy = Scene.Find("boy")?.GetComponent<SpriteRenderer>();
        if (boy != null && look < CharacterSprites.Length) boy.Sprite = CharacterSprites[look];
    }

    private AudioSource Sound(string name) => Scene.Find(name)?.GetComponent<AudioSource>();
}
