/*
 * Builds a small scene by hand from the names JamClick declares and clicks its jam button, to see
 * the strokes cleared, the spoon and swatch repainted and the tools moved. It runs under two scene
 * names because the height the tools come to depends on the name: -1.9 in one, 0.9 in the other.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

public class JamChoiceTests
{    [Theory]
    [InlineData("59 Nails", -1.9f)]
    [InlineData("47 Jam", 0.9f)]
    public void AJamButtonClearsTheSpreadLoadsTheSpoonAndBringsTheToolsToItsScenesPlace(string sceneName, float toolsY)
    {
        var t = new TestGame(null);
        // Order matters: entry 0 ends up on the spoon and entry 1 on the swatch.
        var jam = new[] { new Sprite("spoon-jam", Vector2.One), new Sprite("swatch", Vector2.One) };
        t.Game.Scenes.LoadUnlisted(sceneName, s =>
        {
            s.Create("Main Camera").At(0, 0, -10).AddComponent<Camera>().GameObject.Tag = "MainCamera";
            var strokes = s.Create(JamClick.StrokesName);
            strokes.CreateChild("Stroke 1");
            strokes.CreateChild("Stroke 2");
            s.Create(JamClick.SpoonName).AddComponent<SpriteRenderer>();
            s.Create(JamClick.SwatchName).AddComponent<SpriteRenderer>();
            // Starts away from both expected places, so the final position proves a move.
            s.Create(JamClick.ToolsName).At(3, 3);
            // One second of silence, so the clip is still playing after the 0.6 s wait.
            s.Create(JamClick.SoundName).AddComponent<AudioSource>().Clip = new AudioClip("sparkle", new float[AudioClip.DefaultSampleRate]);
            var button = s.Create("Jam 1").At(-2, -4);
            button.AddComponent<BoxCollider2D>().Size = Vector2.One;
            button.AddComponent<JamClick>().Jam = jam;
        });
        t.Step();
        t.Click(t.ScreenOf(new Vector3(-2, -4, 0)));
        t.Step();
        t.Seconds(0.6f);
        Assert.Equal(0, t.Scene.Find(JamClick.StrokesName).Transform.ChildCount);
        Assert.Same(jam[0], t.Scene.Find(JamClick.SpoonName).GetComponent<SpriteRenderer>().Sprite);
        Assert.Same(jam[1], t.Scene.Find(JamClick.SwatchName).GetComponent<SpriteRenderer>().Sprite);
        Assert.Equal(new Vector3(0.42f, toolsY, 0f), t.Scene.Find(JamClick.ToolsName).Transform.Position);
        Assert.True(t.Scene.Find(JamClick.SoundName).GetComponent<AudioSource>().IsPlaying);
    }
}
