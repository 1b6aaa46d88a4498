using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The bite toy: every press on the food takes a bite where the finger is. The bite (a clone of
/// "DepthMask", whose mask hides the food) becomes a child of "Parent", crumbs fly, the food wobbles
/// and "EatSound" plays unless it is already sounding. Bites stay until another food is chosen.
/// </summary>
public sealed class EatScriptE : PointerDragEvents
{
    public const string FoodName = "Parent";

    public override void OnPointerDown(PointerEventData e)
    {
        var p = PointerWorld();
        offset = p;
        AddMask(p.X, p.Y);
        ShowCursor();
        RaiseDown();
    }

    public void AddMask(float x, float y)
    {
        if (!BiteToy.InReach(x, y)) return;
        var bite = BiteToy.Take(this, x, y, out var crumbs);
        if (bite == null) return;
        var food = Scene.Find(FoodName);
        if (food != null) bite.Transform.SetParent(food.Transform);
        Transform.PunchScale(BiteToy.Wobble, 0.1f, 10, 1f).OnComplete(New);
        var sound = BiteToy.Sound(Scene);
        if (sound != null && !sound.IsPlaying) sound.Play();
        BiteToy.FadeRim(bite);
        if (crumbs != null) Destroy(crumbs, 1.3f);
    }

    /// <summary>The wobble's end: settle back to full size.</summary>
    public void New() => Transform.TweenScale(Vector3.One, 0.1f);
}
