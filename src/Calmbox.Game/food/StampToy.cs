using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// What the two stamping toys share: a press on the background stamps a clone of "DepthMask" at the
/// finger, under "PEBBLES", shows the bin and, the first time, clears the hint; the bin takes the
/// stamps back one by one. Each toy dresses the new stamp in its own way.
/// </summary>
public abstract class StampToy : PointerDragEvents
{
    public const string TemplateName = "DepthMask", ContainerName = "PEBBLES", HintName = "Text (TMP)";
    /// <summary>Stamps go only below the top bar: strictly inside −12 &lt; x &lt; 12, −12 &lt; y &lt; 3.8.</summary>
    public const float TopLimit = 3.8f;

    public Sprite[] container = Array.Empty<Sprite>();
    public bool firsttime;
    public GameObject myObj1;
    public GameObject HIDEbIN;
    public GameObject CONTAINER;

    protected override void Start()
    {
        firsttime = true;
        CONTAINER = Scene.Find(ContainerName);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        var p = PointerWorld();
        offset = p;
        if (p.X > -12f && p.X < 12f && p.Y > -12f && p.Y < TopLimit) Stamp(p);
        HideCursor();
        RaiseDown();
    }

    // With a mouse the hidden pointer would stay hidden for the rest of the toy, bin and sticker strip included.
    public override void OnPointerUp(PointerEventData e) => ShowCursor();

    private void Stamp(Vector3 p)
    {
        BeforeStamp();
        var template = Scene.Find(TemplateName);
        if (template == null) return;
        myObj1 = Instantiate(template, new Vector3(p.X, p.Y, 0f), Quaternion.Identity);
        if (CONTAINER != null) myObj1.Transform.SetParent(CONTAINER.Transform);
        Dress(myObj1, myObj1.GetComponent<SpriteRenderer>());
        HIDEbIN?.SetActive(true);
        var hint = firsttime ? Scene.Find(HintName) : null;
        if (hint != null) Destroy(hint);
    }

    /// <summary>Runs before the stamp is made (the sticker toy counts its draw order here).</summary>
    protected virtual void BeforeStamp() { }

    /// <summary>Gives the fresh stamp its picture (and whatever else the toy wants).</summary>
    protected abstract void Dress(GameObject stamp, SpriteRenderer picture);

    /// <summary>The bin: takes the latest stamp back; with none left, hides itself.</summary>
    public void Remove()
    {
        if (CONTAINER == null) return;
        var stamps = CONTAINER.Transform;
        if (stamps.ChildCount == 0) HIDEbIN?.SetActive(false);
        else Scene.DestroyImmediate(stamps.GetChild(stamps.ChildCount - 1).GameObject);
    }
}
