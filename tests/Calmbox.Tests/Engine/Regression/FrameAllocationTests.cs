/*
 * Holds steady frames to an allocation budget of next to nothing once everything is warm. Each
 * test builds its whole scene first, runs its local Frames function unmeasured so that jitting and
 * first-use growth are over, then hands the same function to Allocations.Measure. Busy gives the
 * engine callbacks and a sequence to run, and Handle receives the held drag.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Regression;

public class FrameAllocationTests
{
    private sealed class Busy : Component
    {
        public int Calls;
        protected internal override void FixedUpdate() => Calls++;
        protected internal override void Update() => Calls++;
        protected internal override void LateUpdate() => Calls++;

        public IEnumerator<Wait> Pulse()
        {
            // Looping inside one iterator keeps the cost to the single object made at the start,
            // so the measured frames see only what the waits themselves cost.
            while (true)
            {
                Calls++;
                yield return Wait.NextFrame;
                yield return Wait.Seconds(0.05f);
                yield return Wait.EndOfFrame;
            }
        }
    }

    private sealed class Handle : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
    {
        public int Drags;
        public void OnPointerDown(PointerEventData e) { }
        public void OnPointerDrag(PointerEventData e) => Drags++;
        public void OnPointerUp(PointerEventData e) { }
    }

    [Fact]
    public void ASteadyFrameWithAThousandComponentsAndAHeldDragAllocatesNothing()
    {
        Handle handle = null;
        var t = TestGame.With(s =>
        {
            for (int i = 0; i < 1000; i++) s.Create($"o{i}").AddComponent<Busy>();
            handle = s.Create("handle").AddComponent<Handle>();
            s.GetModule<EverywherePicker>().Target = handle.GameObject;
        });
        foreach (var b in t.Scene.FindObjectsOfType<Busy>().Take(100)) b.StartSequence(b.Pulse());
        t.Input.SetKey(Key.Space, true);
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // The x position cycles from 100 to 106, so the held pointer moves on every frame
                // and each one after the press is a drag.
                t.PointerAt(new Vector2(100 + i % 7, 200), true);
                t.Step();
            }
        }
        Frames(60);

        long allocated = Allocations.Measure(() => Frames(200));

        // 60 warm-up frames and at least 200 measured ones make 260; the first is the press, which
        // leaves 259 drags. A lower count would mean the drag path was not being measured.
        Assert.True(handle.Drags >= 259);
        // The smallest per-frame allocation (24 bytes) would add up to 4,800; the slack absorbs one-off runtime noise.
        Assert.True(allocated < 2048, $"{allocated} bytes in 200 frames");
    }

    [Fact]
    public void DestroyingAnObjectAndWakingOneAgainAllocateNothingOnceWarm()
    {
        // A toy that lets its old pieces go while others come back from hiding, as the belt and spawn toys do.
        var pieces = new List<GameObject>();
        var t = TestGame.With(s =>
        {
            for (int i = 0; i < 900; i++) // enough for every measuring run (at most eight of 50 frames)
            {
                var piece = s.Create($"piece{i}");
                piece.AddComponent<Busy>();
                piece.CreateChild("shine").AddComponent<Busy>();
                pieces.Add(piece);
            }
        });
        int next = 0;
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // Each frame uses up two pieces, one destroyed and one hidden and shown. 20
                // warm-up frames and eight runs of 50 take 840 of the 900, and next is never
                // reset, so no destroyed piece comes up again.
                t.Scene.Destroy(pieces[next++]);
                var hidden = pieces[next++];
                hidden.SetActive(false);
                hidden.SetActive(true);
                t.Step();
            }
        }
        Frames(20);

        long allocated = Allocations.Measure(() => Frames(50));

        Assert.Equal(0, allocated);
    }
}
