using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The corn cob: each kernel under the finger pops off upwards, tumbling; a fresh cob comes after 120.</summary>
public sealed class HBXXXRaycastCheck1 : BeanKnocker
{
    public const int Batch = 120;
    private static readonly Vector3 Pop = new(0f, 100f, 0f);

    protected override bool BatchSpent(int knocked) => knocked >= Batch;

    protected override void Knock(GameObject bean)
    {
        // Packed tight among its neighbours, a kernel that still collided would wedge there: it flies free.
        var collider = bean.GetComponent<Collider>();
        if (collider != null) collider.IsTrigger = true;
        var body = bean.GetComponent<Rigidbody>() ?? bean.AddComponent<Rigidbody>();
        body.Mass = 0.25f; // a light kernel: the push sends it well up before it falls away
        body.AddForce(Pop);
        body.AngularVelocity = new Vector3(0f, 0f, GameRandom.Range(-12f, 12f));
        var picture = bean.GetComponent<SpriteRenderer>();
        if (picture != null) picture.SortingOrder = 3;
        Destroy(bean, 2.5f); // long out of view by then
    }
}
