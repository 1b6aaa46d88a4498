using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Blows a fresh set of soap bubbles a second after the last one was popped.</summary>
public sealed class BubbleRefill : Component
{
    public GameObject template;
    public Transform bubbles;
    private float _emptyFor = 1f; // the first set comes at once

    protected override void Update()
    {
        if (template == null || bubbles == null) return;
        if (bubbles.ChildCount > 0) { _emptyFor = 0f; return; }
        _emptyFor += Time.DeltaTime;
        if (_emptyFor < 1f) return;
        _emptyFor = 0f;
        var fresh = Instantiate(template, bubbles.Parent);
        fresh.SetActive(true);
        fresh.Transform.SetParent(bubbles);
        for (int i = fresh.Transform.ChildCount - 1; i >= 0; i--) fresh.Transform.GetChild(i).SetParent(bubbles);
        Destroy(fresh);
    }
}
