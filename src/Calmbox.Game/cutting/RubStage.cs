using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>What the rub-away toys (shaving, window cleaning) set up alike: the tool's counting zone and the sparkles.</summary>
internal static class RubStage
{
    /// <summary>
    /// The zone on the tool that counts the check points of <paramref name="checks"/> and tells <paramref name="next"/>
    /// "MaskingComplete" when all are met; both of its container and message pairs are set alike.
    /// </summary>
    public static void Zone<T>(GameObject on, Vector2 size, GameObject checks, GameObject next) where T : CountingZone, new()
    {
        var trigger = on.AddComponent<BoxCollider2D>();
        trigger.Size = size;
        trigger.IsTrigger = true;
        var zone = on.AddComponent<T>();
        zone.completeCheckGO = zone.completeCheckGO2 = checks;
        zone.nextObj = next;
        zone.nextEvent = zone.nextEvent2 = "MaskingComplete";
    }

    /// <summary>A stopped burst of soft stars over the toy, for the moment it is done.</summary>
    public static GameObject Sparkles(Scene scene, string name, Vector2 at, int count)
    {
        var sparkles = FoodStage.Crumbs(scene.Create(name).At(at.X, at.Y), new[] { Color.White, Color.Hex("#FFF3A8"), Color.Hex("#B8F1FF") }, count, 1f);
        sparkles.Radius = 2.2f;
        sparkles.GravityModifier = 0f;
        sparkles.StartLifetime = new FloatRange(0.6f, 1.3f);
        sparkles.StartSize = new FloatRange(0.15f, 0.4f);
        sparkles.SizeOverLife = 0.2f;
        sparkles.TextureKey = SpriteArt.Star(Color.White).Key;
        return sparkles.GameObject;
    }
}
