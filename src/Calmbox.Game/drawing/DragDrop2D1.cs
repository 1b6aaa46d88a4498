using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The drawing tool with a nozzle: the press also starts "cream_s(1)" (a hiss that runs until the tool leaves
/// the area or is let go), and the particle emitter on the first child of its first child flows while it moves.
/// </summary>
public sealed class DragDrop2D1 : LineTool
{
    public const string HissName = "cream_s(1)";

    private ParticleSystem Nozzle
    {
        get
        {
            if (Transform.ChildCount == 0) return null;
            var first = Transform.GetChild(0);
            return first.ChildCount == 0 ? null : first.GetChild(0).GameObject.GetComponent<ParticleSystem>();
        }
    }

    protected override void Pressed()
    {
        var sound = Sound(SoundName);
        if (sound == null) return;
        sound.Play();
        Sound(HissName)?.Play();
    }

    protected override void Moving(bool moved)
    {
        var nozzle = Nozzle;
        if (nozzle == null) return;
        if (moved) { if (!nozzle.IsPlaying) nozzle.Play(); }
        else nozzle.Stop();
    }

    protected override void Outside()
    {
        base.Outside();
        Sound(HissName)?.Stop();
        Nozzle?.Stop();
    }

    protected override void Released()
    {
        var sound = Sound(SoundName);
        if (sound == null) return;
        sound.Stop();
        Sound(HissName)?.Stop();
        Nozzle?.Stop();
    }
}
