/*
 * Checks that a press handler can add a component to the object being pressed, and that the new
 * component then receives drags. Errors are logged rather than rethrown here, so a failed dispatch
 * shows up as a wrong drag count.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Regression;

public class PointerEdgeTests
{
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
        var t = LoggingGame.With(s =>
        {
            var toy = s.Create("toy");
            toy.AddComponent<PickUp>();
            s.GetModule<EverywherePicker>().Target = toy;
        });
        t.Press(new Vector2(100, 100));
        // Twenty pixels further on, this gives the newly added Carried its one drag.
        t.Press(new Vector2(120, 100));
        Assert.Equal(1, t.Scene.Find("toy").GetComponent<Carried>().Drags);
    }
}
