using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// What the scale and position deformers share: the children and their rest data taken at start, the
/// effector's settings copied in each physics step, and the two passes (work out each child's deformed value,
/// then ease every child toward it, or back to rest when the effector is out of reach).
/// </summary>
public abstract class EffectorDeformer : Component
{
    public Transform[] originalObjects;
    public Transform[] movedObjects;
    public Vector3[] displacedObjects;
    public Vector3[] originalPositions;
    public Vector3 newObjectPos;
    public GameObject Effector;
    public float EffectorDistance = 3f;
    public float EffectorRecoverySpeed = 10f;
    public bool InvertedEffector;
    public float[] OriginalY, OriginalX, OriginalZ;
    public Vector3 originalsLerper;
    public Vector3 OriginalsPos;
    public AnimationCurve Refinecurve;
    public float rangeSmallest;
    public float normalizedCurve;
    public float curveValue = 1f;
    public EffectorVal theEffector;

    protected override void Start()
    {
        if (Effector == null) Log.Write($"{GetType().Name} on {Name}: an Effector must be assigned");
        else theEffector = Effector.GetComponent<EffectorVal>();

        int count = Transform.ChildCount;
        originalObjects = new Transform[count];
        displacedObjects = new Vector3[count];
        originalPositions = new Vector3[count];
        OriginalX = new float[count];
        OriginalY = new float[count];
        OriginalZ = new float[count];
        for (int i = 0; i < count; i++)
        {
            var child = Transform.GetChild(i);
            originalObjects[i] = child;
            displacedObjects[i] = originalPositions[i] = child.Position;
            (OriginalX[i], OriginalY[i], OriginalZ[i]) = (child.Position.X, child.Position.Y, child.Position.Z);
        }
        movedObjects = originalObjects;
        TakeRest(count);
    }

    protected override void FixedUpdate()
    {
        if (Effector == null || theEffector == null) return;
        TransformChanger();
    }

    /// <summary>One physics step of the deformer.</summary>
    public void TransformChanger()
    {
        InvertedEffector = theEffector.Inverted;
        Refinecurve = theEffector.FallOffCurve;
        EffectorDistance = theEffector.EffectorDistance;
        EffectorRecoverySpeed = theEffector.EffectorRecoverySpeed;
        var effector = Effector.Transform.Position;

        for (int i = 0; i < originalObjects.Length; i++)
        {
            OriginalsPos = new Vector3(OriginalX[i], OriginalY[i], OriginalZ[i]);
            float d = Vector3.Distance(OriginalsPos, effector);
            normalizedCurve = (d - rangeSmallest) / (EffectorDistance - rangeSmallest);
            curveValue = Refinecurve?.Evaluate(normalizedCurve) ?? 0f;
            newObjectPos = Deformed(i, curveValue);
            displacedObjects[i] = newObjectPos;
        }

        float factor = MathF.Min(1f, EffectorRecoverySpeed * Time.FixedDeltaTime);
        for (int i = 0; i < originalObjects.Length; i++)
        {
            var child = originalObjects[i];
            if (child == null || child.GameObject.IsDestroyed) continue;
            OriginalsPos = new Vector3(OriginalX[i], OriginalY[i], OriginalZ[i]);
            float d = Vector3.Distance(OriginalsPos, effector);
            bool affected = InvertedEffector ? d > EffectorDistance : d <= EffectorDistance;
            originalsLerper = affected ? displacedObjects[i] : Rest(i);
            SetCurrent(child, Vector3.Lerp(Current(child), originalsLerper, factor));
        }
    }

    /// <summary>Records the extra rest data a deformer needs, once its children are known.</summary>
    protected virtual void TakeRest(int count) { }

    /// <summary>The value child <paramref name="i"/> heads for at curve factor <paramref name="c"/>.</summary>
    protected abstract Vector3 Deformed(int i, float c);

    /// <summary>The value child <paramref name="i"/> returns to when the effector leaves it alone.</summary>
    protected abstract Vector3 Rest(int i);

    protected abstract Vector3 Current(Transform child);

    protected abstract void SetCurrent(Transform child, Vector3 value);
}
