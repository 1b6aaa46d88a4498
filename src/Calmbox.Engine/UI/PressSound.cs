using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Every press is heard. A control notes the sounds started when it is pressed (<see cref="Mark"/>); if its press,
/// its release and whatever they set off started none, it answers with a soft click (<see cref="Answer"/>). A control
/// that already plays its own sound so needs no opt-out. The click plays at a point, so a press that leaves the scene
/// is still heard in the next.
/// </summary>
public static class PressSound
{
    public const float Volume = 0.55f;

    public static int Mark(Component control) => control.Game?.Audio.StartedCount ?? 0;

    public static void Answer(Component control, int mark)
    {
        var game = control.Game;
        if (game == null || game.Audio.StartedCount != mark) return;
        AudioSource.PlayClipAtPoint(game, Synth.Click(), Vector3.Zero, Volume);
    }
}
