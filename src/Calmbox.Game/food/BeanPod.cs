using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// An open bean pod: a bean with this pod's tag under the pointer (pressed or not) pops out and slides
/// away; once the pod has given more than ten, a full pod from "BeansContainer" takes its place.
/// </summary>
public abstract class BeanPod : Component
{
    public const string SoundName = "bubbleWrapspop", TemplatesName = "BeansContainer";

    /// <summary>Beans taken from this pod.</summary>
    protected abstract ref int Taken { get; }
    protected abstract string BeanTag { get; }
    protected abstract int TemplateIndex { get; }
    protected abstract Vector3 RefillAt { get; }

    protected override void Start() => Taken = 0;

    protected override void Update()
    {
        var camera = Scene.MainCamera;
        if (camera == null) return;
        if (!Scene.Physics3D().Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, 100f)) return;
        var bean = hit.GameObject;
        if (bean.Tag != BeanTag) return;
        Scene.Find(SoundName)?.GetComponent<AudioSource>()?.Play();
        ToyHint.Done(Scene);
        var box = bean.GetComponent<BoxCollider>();
        if (box != null) Destroy(box);
        bean.Transform.TweenLocalPositionX(12f, 0.5f).OnComplete(Refill);
        Destroy(bean, 0.51f);
        Taken++;
    }

    private void Refill()
    {
        if (Taken <= 10 || IsDestroyed) return;
        var templates = Scene.FindIncludingInactive(TemplatesName)?.Transform;
        if (templates != null && templates.ChildCount > TemplateIndex)
        {
            var pod = Instantiate(templates.GetChild(TemplateIndex).GameObject, RefillAt, Quaternion.Identity);
            pod.SetActive(true);
        }
        Taken = 0;
        Destroy(GameObject);
    }
}
