using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A petal on the flower: press, drag a little and let go, and it flicks off with a whoosh and drifts
/// away. After the eighteenth petal the bare flower slides off and a fresh one takes its place.
/// </summary>
public sealed class AddForeInFlowerPettle : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    public const int PetalsPerFlower = 18;

    public Rigidbody2D rigidbody2Dx;
    public float speed;
    public bool dragging;
    public Vector2 DirectionOfForce;
    public Vector3 Defpos;
    public GameObject myObj1;

    protected override void Awake()
    {
        rigidbody2Dx = GetComponent<Rigidbody2D>();
        GameManager.Instance.Leaf = 0;
    }

    public void OnPointerDown(PointerEventData e)
    {
        Defpos = Transform.Position;
        dragging = false;
    }

    public void OnPointerDrag(PointerEventData e) => dragging = true;

    public void OnPointerUp(PointerEventData e)
    {
        if (!dragging) return;
        if (rigidbody2Dx != null)
        {
            rigidbody2Dx.BodyType = RigidbodyType2D.Dynamic;
            rigidbody2Dx.AddForce(DirectionOfForce * speed);
        }
        if (GetComponent<PolygonCollider2D>() is { } outline) outline.Enabled = false;
        Scene.Find("whipwoosh")?.GetComponent<AudioSource>()?.Play();
        ToyHint.Done(Scene);
        Destroy(GameObject, 3f);
        dragging = false;
        int count = ++GameManager.Instance.Leaf;
        Log.Write($"{count}");
        if (count == PetalsPerFlower)
        {
            Invoke(nameof(Open), 1f);
            GameManager.Instance.Leaf = 0;
        }
    }

    public void Open()
    {
        var flower = Transform.Parent?.Parent;
        if (flower == null) return;
        flower.TweenPositionX(-10f, 1f);
        var template = Scene.FindObjectOfType<Leaf>()?.Open;
        if (template != null) myObj1 = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Destroy(flower.GameObject, 1f);
    }
}
