using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"47 Jam": a slice of toast; pick a jar and spread thick jam over the bread with the spoon.</summary>
[SceneBuilder(Name)]
public static class JamScene
{
    public const string Name = "47 Jam";

    public static void Build(Scene scene) => SpreadScene.Build(scene, new SpreadScene.Look(
        Color.Hex("#FFF3DC"), Color.Hex("#F2C9A0"), SpreadArt.Toast(new Vector2(4.8f)), new Vector2(0, 0.6f), SpreadArt.ToastMiddle(), [],
        new Vector2(-2.05f, -1.5f), new Vector2(2.05f, 2.6f), c => SpreadArt.Spoon(c, new Vector2(1.3f)), c => SpreadArt.Jar(c, new Vector2(1.1f, 1.45f)),
        [Color.Hex("#D7263D"), Color.Hex("#5B3FA8"), Color.Hex("#F29E2E")], 0.7f, 0.6f, Synth.Spread(), "Pick a jam",
        // A spoonful lays a full coat that runs into the jam beside it: strokes side by side make one even spread.
        Flow: 1f, RimSpread: 1f));
}
