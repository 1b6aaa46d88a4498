using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// What the two knocking toys share: while the finger is down, the bean (tag "Bean") under it is knocked,
/// counted and retagged "1" so it is never hit twice; when the batch is spent the old one goes and a full
/// one rises from below into place, and knocking resumes once it has arrived.
/// </summary>
public abstract class BeanKnocker : Component
{
    public const string BeanTag = "Bean", KnockedTag = "1";
    public static readonly Vector3 RisesFrom = new(3.406836f, -8f, 0f);
    public const float RestY = 3.620682f;

    public Vector3 screenPoint;
    public Vector3 offset;
    public int hitcouter;
    public AudioSource Sound;
    public GameObject TemplateObject;
    public GameObject myObj1;
    public bool raycastNow = true;

    /// <summary>Whether the batch is spent after this many knocks.</summary>
    protected abstract bool BatchSpent(int knocked);

    /// <summary>What a knock does to the bean.</summary>
    protected abstract void Knock(GameObject bean);

    protected override void Update()
    {
        if (!raycastNow || !Input.GetButton("Fire1")) return;
        var camera = Scene.MainCamera;
        if (camera == null) return;
        if (!Scene.Physics3D().Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, 100f)) return;
        var bean = hit.GameObject;
        if (bean.Tag != BeanTag) return;
        offset = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, screenPoint.Z));
        Knock(bean);
        hitcouter++;
        Sound?.Play();
        ToyHint.Done(Scene);
        if (BatchSpent(hitcouter)) NextBatch();
        bean.Tag = KnockedTag;
    }

    /// <summary>The batch is spent, just before it goes: a toy may mark the moment.</summary>
    protected virtual void BatchDone(GameObject spent) { }

    private void NextBatch()
    {
        raycastNow = false;
        if (myObj1 != null)
        {
            BatchDone(myObj1);
            Destroy(myObj1);
        }
        if (TemplateObject != null)
        {
            myObj1 = Instantiate(TemplateObject, RisesFrom, Quaternion.Identity);
            myObj1.SetActive(true);
            myObj1.Transform.TweenPositionY(RestY, 1f).OnComplete(StartX);
        }
        hitcouter = 0;
    }

    /// <summary>The new batch is in place: count from zero and knock again.</summary>
    public void StartX()
    {
        hitcouter = 0;
        raycastNow = true;
    }
}
