using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A row of round dots under a pager, one per page, centred on this object; the current page's dot
/// takes <see cref="ActiveColor"/>. The dots are child images made as the page count changes.
/// </summary>
public sealed class PageDots : Component
{
    private readonly List<Image> _dots = new();

    public PagedScrollSnap Pager { get; set; }
    public Color ActiveColor { get; set; } = Color.White;
    public Color InactiveColor { get; set; } = new(1f, 1f, 1f, 0.4f);

    /// <summary>Dot diameter in reference units.</summary>
    public float DotSize { get; set; } = 14f;

    /// <summary>Gap between dots in reference units.</summary>
    public float Spacing { get; set; } = 12f;

    public IReadOnlyList<Image> Dots => _dots;

    protected internal override void LateUpdate()
    {
        int count = Pager == null ? 0 : Pager.PageCount;
        while (_dots.Count < count) _dots.Add(CreateDot(_dots.Count));
        while (_dots.Count > count)
        {
            Destroy(_dots[^1].GameObject);
            _dots.RemoveAt(_dots.Count - 1);
        }
        float step = DotSize + Spacing;
        float first = -(count - 1) * step * 0.5f;
        for (int i = 0; i < count; i++)
        {
            var rt = _dots[i].RectTransform;
            rt.SizeDelta = new Vector2(DotSize, DotSize);
            var position = new Vector2(first + i * step, 0f);
            if (rt.AnchoredPosition != position) rt.AnchoredPosition = position;
            _dots[i].Color = i == Pager.CurrentPage ? ActiveColor : InactiveColor;
            _dots[i].CornerRadius = DotSize * 0.5f;
        }
    }

    private Image CreateDot(int index)
    {
        var go = GameObject.CreateChild("Dot " + index);
        go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
