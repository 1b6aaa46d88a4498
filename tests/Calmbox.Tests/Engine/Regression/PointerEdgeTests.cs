using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Regression;

public class PointerEdgeTests
{
    private sealed class Everywhere : SceneModule, IPointerPicker
    {
        public GameObject Target;
        public bool IsScreenSpace => false;
        public bool TryPick(Vector2 screenPoint, out PointerHit hit)
        {
            hit = new PointerHit(Target, 1f, Vector3.Zero);
            return Target != null;
        }
    }

    /// <summary>Turns into a draggable on its first press, as pick-up toys do.</summary>
    private sealed class PickUp : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => GameObject.AddComponent<Carried>();
    }

    private sealed class Carried : Component, IPointerDragHandler
    {
        public int Drags;
        public void OnPointerDrag(PointerEventData e) => Drags++;
    }

    [Fact]
    public void AHandlerMayAddComponentsToItsObjectWhileThePressIsDispatched()
    {
        var t = new TestGame();
        t.Game.RethrowErrors = false;
        t.Game.Scenes.LoadUnlisted("Test", s =>
        {
            var toy = s.Create("toy");
            toy.AddComponent<PickUp>();
            s.GetModule<Everywhere>().Target = toy;
        });
        t.Step();
        t.Press(new Vector2(100, 100));
        t.Press(new Vector2(120, 100));
        Assert.Equal(1, t.Scene.Find("toy").GetComponent<Carried>().Drags);
    }
}
