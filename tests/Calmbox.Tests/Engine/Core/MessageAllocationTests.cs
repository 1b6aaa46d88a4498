/*
 * Measures what SendMessage allocates when it calls a component's method by name. Target builds a
 * one-object scene with a Counter, whose fields show that the message did arrive.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Core;

/// <summary>Messages by name are sent on every press: once bound they allocate nothing. Non-parallel, so the first send is measured alone.</summary>
[Collection("Process statics")]
public class MessageAllocationTests
{
    private sealed class Counter : Component
    {
        /// <summary>
        /// Last starts at -1 so that a delivered 0 can be told from no call at all.
        /// </summary>
        public int Presses, Last = -1;
        public void Press() => Presses++;
        public void PressWith(int value) => Last = value;
    }

    private static GameObject Target(out Counter counter)
    {
        // A lambda cannot capture an out parameter, so the counter goes through a local.
        Counter made = null;
        TestGame.With(s => made = s.Create("c").AddComponent<Counter>());
        counter = made;
        return made.GameObject;
    }

    [Fact]
    public void APreparedMessageAllocatesNothingFromItsFirstSend()
    {
        var target = Target(out var counter);
        // Does the binding before the measurement begins; the send below is the first one.
        target.PrepareMessage(nameof(Counter.Press));

        long before = GC.GetAllocatedBytesForCurrentThread();
        target.SendMessage(nameof(Counter.Press));
        long first = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, first);
        Assert.Equal(1, counter.Presses);
    }

    [Fact]
    public void RepeatedMessagesWithAnArgumentOrNoReceiverAllocateNothing()
    {
        var target = Target(out var counter);
        // Boxed once here, since passing a plain 7 as an object would allocate a box for each
        // send.
        object boxed = 7;
        target.SendMessage(nameof(Counter.PressWith), boxed);
        // Sends both messages once beforehand, so that lookups, including the one that finds
        // nothing, are done before measuring.
        target.SendMessage("NoSuchMethod");

        long steady = Allocations.Measure(() =>
        {
            for (int i = 0; i < 100; i++) target.SendMessage(nameof(Counter.PressWith), boxed);
            target.SendMessage("NoSuchMethod");
        });

        Assert.Equal(0, steady);
        Assert.Equal(7, counter.Last);
    }

    [Fact]
    public void AMissingArgumentReachesAValueParameterAsItsDefault()
    {
        var target = Target(out var counter);
        target.SendMessage(nameof(Counter.PressWith));
        Assert.Equal(0, counter.Last);
    }
}
