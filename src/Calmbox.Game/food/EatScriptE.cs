using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The bite toy: every press on the food takes a bite where the finger is. The bite becomes a child of
/// "Parent" and stays until another food is chosen; "EatSound" plays unless it is already sounding.
/// </summary>
public sealed class EatScriptE : BiteTaker
{
    public const string FoodName = "Parent";

    public override void AddMask(float x, float y)
    {
        var bite = TakeBite(x, y, New, out var crumbs);
        if (bite == null) return;
        var food = Scene.Find(FoodName);
        if (food != null) bite.Transform.SetParent(food.Transform);
        var sound = EatSound;
        if (sound != null && !sound.IsPlaying) sound.Play();
        if (crumbs != null) Destroy(crumbs, 1.3f);
        ToyHint.Done(Scene);
    }

    /// <summary>The wobble's end: settle back to full size.</summary>
    public void New() => Transform.TweenScale(Vector3.One, 0.1f);
}
