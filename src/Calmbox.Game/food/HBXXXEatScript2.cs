using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The sticker page: after a sticker is picked from the list (<see cref="StickerSelect"/>), every press
/// sticks a copy of it, each new one drawn above the ones before. Until then the page takes no presses.
/// </summary>
public sealed class HBXXXEatScript2 : StampToy
{
    public const string ClickSoundName = "Clicks", PreviewName = "5", ArrowName = "New Sprite", PageName = "bg";
    public int xy;
    public int x = 3;

    protected override void BeforeStamp() => x++;

    protected override void Dress(GameObject stamp, SpriteRenderer picture)
    {
        if (picture != null)
        {
            picture.SortingOrder = x;
            if (xy >= 0 && xy < container.Length) picture.Sprite = container[xy];
        }
        stamp.GetComponent<AudioSource>()?.Play();
        stamp.Transform.PunchScale(new Vector3(0.18f, 0.18f, 0f), 0.3f, 7, 0.7f);
    }

    /// <summary>Picks sticker number <paramref name="index"/> (the list counts from 1) and opens the page.</summary>
    public void StickerSelect(int index)
    {
        xy = index;
        Scene.Find(ClickSoundName)?.GetComponent<AudioSource>()?.Play();
        Enabled = true;
        var page = Scene.Find(PageName);
        var collider = page?.GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = true;
        var preview = Scene.Find(PreviewName);
        if (preview == null) return;
        var picture = preview.GetComponent<SpriteRenderer>();
        if (picture != null && xy < container.Length) picture.Sprite = container[xy];
        var arrow = Scene.Find(ArrowName);
        if (arrow != null) arrow.Transform.LocalPosition = arrow.Transform.LocalPosition with { X = -7.13f };
    }
}
