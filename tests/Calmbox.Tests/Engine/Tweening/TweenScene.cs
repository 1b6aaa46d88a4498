using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Tweening;

/// <summary>A running scene with one object, "Box", at the origin to tween.</summary>
internal sealed class TweenScene
{
    public TweenScene()
    {
        GameObject box = null;
        Game = TestGame.With(s => box = s.Create("Box"));
        Box = box;
    }

    public TestGame Game { get; }
    public GameObject Box { get; }
    public Transform T => Box.Transform;
    public TweenManager Tweens => Game.Scene.GetModule<TweenManager>();
    public float X => T.LocalPosition.X;
}
