using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"59 Nails": a hand with five nails; pick a polish and brush glossy strokes over the nails.</summary>
[SceneBuilder(Name)]
public static class NailsScene
{
    public const string Name = JamClick.NailsScene;

    public static void Build(Scene scene) => SpreadScene.Build(scene, new SpreadScene.Look(
        Color.Hex("#FCE8F1"), Color.Hex("#E9C3DA"), SpreadArt.Hand(new Vector2(4.2f, 5.25f)), new Vector2(0, 1.0f), SpreadArt.NailBeds(), [],
        new Vector2(-1.5f, 0.8f), new Vector2(1.9f, 3.4f), c => SpreadArt.Brush(c, new Vector2(1.2f)), c => SpreadArt.Bottle(c, new Vector2(0.9f, 1.45f)),
        [Color.Hex("#E0245E"), Color.Hex("#8E44AD"), Color.Hex("#1ABC9C"), Color.Hex("#F39C12")], 0.36f, 0.7f, Synth.Spread(), "Pick a polish"));
}
